namespace com.vexil;

/// <summary>A canvas colour: straight alpha, each channel from 0 to 1.</summary>
public record struct NVGcolor(float r, float g, float b, float a)
{
    public float r = r, g = g, b = b, a = a;
}
