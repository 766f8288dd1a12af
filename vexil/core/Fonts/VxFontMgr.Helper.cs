using System.Runtime.CompilerServices;

namespace com.vexil;

internal sealed partial class VxFontMgr
{
    /// <summary>Finds the engine's font and style for what a page asks for.</summary>
    public static class Helper
    {
        public static Brix.FontStyle GetStyle(FontStyle style, int weight) =>
            VxMisc.ToUType(style) | (weight >= VxConfig.boldFontThreshold ? Brix.FontStyle.Bold : Brix.FontStyle.Normal);

        public static Brix.Font GetFont(string fontName, int fontSize) =>
            GetFontInternal(fontName, fontSize) is { IsAlive: true } font
                ? font
                : VxConfig.defaultFont ?? throw new InvalidOperationException($"There is no font for '{fontName}'.");

        public static Brix.Font? GetFontInternal(string fontName, int fontSize)
        {
            if (VxProxy.getFont is { } hook)
                return hook(fontName);

            bool isMobile = Brix.Application.Platform == Brix.PlatformKind.Mobile;
            return isMobile ? GetBuildinFont(fontName) : CreateDynamicFont(fontName, fontSize);
        }

        public static Brix.Font? GetBuildinFont(string fontName) => Attempt(() => Brix.Font.BuiltIn(fontName));

        public static Brix.Font? CreateDynamicFont(string fontName, int fontSize) =>
            Attempt(() => Brix.Font.FromSystem(fontName, fontSize));

        private static Brix.Font? Attempt(Func<Brix.Font?> lookUp, [CallerMemberName] string operation = "")
        {
            try
            {
                return lookUp();
            }
            catch (Exception failure)
            {
                VxLogger.Error($"{operation} error:{failure}", isConsole: true);
                return null;
            }
        }
    }
}
