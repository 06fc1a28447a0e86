using Difframa.Engine;
using Difframa.Engine.UI;

namespace Difframa.Game;

// Shows the build's version in a corner of the menu.
public sealed class Version_text : Behaviour
{
    // Level data.
    public Text? version_tmp;

    protected override void Start()
    {
        if (version_tmp is not null) Localization_string.Bind(version_tmp, "menu.version", () => new object?[] { Application.Version });
    }
}
