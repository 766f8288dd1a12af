/*
 * Its static, overloaded and virtual members test inheritance through Sample.
 */
namespace Tava.Tests.Scripts;

public class SampleBase
{
    public static string Shared { get; set; } = "shared";

    public string Pick(string value) => "base";

    public virtual string Describe() => "base";
}
