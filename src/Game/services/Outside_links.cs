using Difframa.Engine;

namespace Difframa.Game;

/// <summary>
/// The three outside pages the menus link to. They are deployment settings: a build for
/// another publisher or store changes them here and nowhere else. The defaults are the
/// project's own pages.
/// </summary>
public static class Outside_links
{
    public static string Privacy_page { get; set; } = "https://difframa.example/p/privacy-policy.html";
    public static string Developer_page { get; set; } = "https://store.difframa.example/store/apps/developer?id=Difframa";
    // The application identifier of the running build is appended.
    public static string Store_base { get; set; } = "https://store.difframa.example/store/apps/details?id=";

    public static string Store_page(ApplicationInfo app) =>
        Store_base + Uri.EscapeDataString(app.Identifier);

    public static void Privacy(ApplicationInfo app) => app.OpenURL(Privacy_page);

    public static void MoreGames(ApplicationInfo app) => app.OpenURL(Developer_page);

    public static void Rateus(ApplicationInfo app) => app.OpenURL(Store_page(app));
}
