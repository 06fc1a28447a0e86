using Difframa.Engine;
using Difframa.Engine.Audio;
using Difframa.Engine.Input;
using Difframa.Engine.UI;
using Difframa.Game;

namespace Difframa.Content;

/// <summary>The engine systems every run of the game needs, with or without a window.</summary>
public static class GameServices
{
    /// <summary>Interface events, keyboard focus, input action maps (with the game's action set), audio and the platform services' answers.</summary>
    public static void Install(EngineHost host)
    {
        UiSystem.Install(host);
        FocusNavigator.Of(host).Highlight.Glow = Flow.FlowStyle.Accent;
        Accessibility_settings.Of(host);
        InputSystem.Install(host);
        Input_Main.Attach(host);
        AudioSystem.Of(host);
        Screen_mode_keys.Install(host, Settings.SettingsContent.Excluded_sizes);
        Service_queue.Of(host);
    }
}
