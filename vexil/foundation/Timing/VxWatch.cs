using Brix;

namespace com.vexil;

/// <summary>Tells when more than <see cref="expire"/> seconds of engine time have passed since it was started.</summary>
internal sealed class VxWatch(float expire)
{
    public float expire = expire;
    public float time;

    public bool isExpired => Time.Now - time > expire;

    public void Start() => time = Time.Now;

    /// <summary>A stopped watch never expires.</summary>
    public void Stop() => time = float.MaxValue;
}
