using Difframa.Engine;

namespace Difframa.Game;

/// <summary>
/// The store's confirmation dialog for one product, open until the player confirms or
/// cancels. The game under it stands still while it is open.
/// </summary>
public sealed class Store_dialog : Behaviour
{
    public const int Sort_order = 600;

    public Store_product product = null!;

    internal Action<bool>? on_answer;

    private readonly Modal_cover cover = new();

    public bool Answered { get; private set; }

    public void Confirm() => Answer(true);

    public void Cancel() => Answer(false);

    protected override void OnEnable() => cover.Begin(Host);

    // The player's back key (Escape unless rebound) or the pad's back button answers as Cancel does.
    protected override void Update()
    {
        if (Player_bindings.Of(Host).Back_pressed()) Cancel();
    }

    protected override void OnDisable() => cover.End(Host);

    private void Answer(bool confirmed)
    {
        if (Answered) return;
        Answered = true;
        cover.End(Host);
        var answer = on_answer;
        on_answer = null;
        answer?.Invoke(confirmed);
        Destroy(GameObject);
    }
}
