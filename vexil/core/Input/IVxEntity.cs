namespace com.vexil;

/// <summary>A source of input that is read once a frame.</summary>
internal interface IVxEntity
{
    void Update();
}
