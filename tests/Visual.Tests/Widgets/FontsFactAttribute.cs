using Difframa.Engine.Raylib.Text;

namespace Difframa.Visual.Tests.Widgets;

/// <summary>A test that needs the Noto font packages; skipped with the reason when they are not installed.</summary>
public sealed class FontsFactAttribute : FactAttribute
{
    public const string Reason = "fonts-noto-core and fonts-noto-cjk are not installed (./test installs them)";

    private static readonly Lazy<bool> present = new(() =>
        FontFinder.Find("Noto Sans", "Regular") is not null && FontFinder.Find("Noto Sans CJK JP", "Regular") is not null
        && FontFinder.Find("Noto Sans CJK SC", "Regular") is not null);

    public static bool FontsPresent => present.Value;

    public FontsFactAttribute()
    {
        if (!FontsPresent) Skip = Reason;
    }
}
