using Difframa.Engine;
using Difframa.Engine.Input;

namespace Difframa.Game;

// Makes a panel modal for the keys while it is shown: no map is live (so Escape neither opens the
// pause menu nor reaches the menu under it), and Escape closes the panel. The map that was live
// comes back when the panel hides, unless someone switched maps meanwhile.
public sealed class Panel_escape : Behaviour
{
    /// <summary>What Escape does; hides the panel when not set.</summary>
    public Action? on_escape;

    /// <summary>When someone else already gives this panel its keys (the menu's panel layer); checked as it shows.</summary>
    public Func<bool>? handled_elsewhere;

    private bool standing_aside;

    private InputActionMap? previous;
    // An ad card or the store dialog over the panel takes Escape itself, in whichever order the frame runs.
    private bool covered;

    protected override void OnEnable()
    {
        standing_aside = handled_elsewhere?.Invoke() ?? false;
        if (standing_aside) return;
        previous = Live_map();
        if (previous is not null && previous != Void) Input_Main.Map_Active(Input_Main.keys_Input.VOID);
        covered = Covered();
    }

    protected override void OnDisable()
    {
        if (previous is not null && previous != Void && Live_map() == Void) Input_Main.Map_Active(previous);
        previous = null;
    }

    protected override void Update()
    {
        // The player's back key (Escape unless rebound) or the pad's back button (B).
        if (standing_aside || covered || Covered() || !Player_bindings.Of(Host).Back_pressed()) return;
        if (on_escape is { } act) act();
        else GameObject.SetActive(false);
    }

    protected override void LateUpdate() => covered = Covered();


    private bool Covered() =>
        Host.GetService<House_ads_mediation>()?.Card is { IsAlive: true }
        || Host.GetService<Purchase_service>()?.Dialog is { IsAlive: true };

    private static InputActionMap Void => Input_Main.keys_Input.VOID.Get();

    private static InputActionMap? Live_map() =>
        Input_Main.keys_Input.asset.ActionMaps.FirstOrDefault(m => m.Enabled && m != Input_Main.keys_Input.All.Get());
}
