using Difframa.Engine;
using Difframa.Engine.Input;

namespace Difframa.Game;

internal static class Settings_input
{
    // The action set is shared by the process: a press from another host's devices is not this scene's.
    public static bool Mine(InputAction.CallbackContext context, EngineHost host) =>
        context.Action.ActionMap.Asset.Owner is not { } owner || owner == InputSystem.Of(host);
}
