using Difframa.Engine;

namespace Difframa.Game;

// Gives a typewriter its text in the player's language when its window opens; a language
// change while it is shown puts the whole new text up at once.
public sealed class Tutorial_typed_text : Behaviour
{
    public string key = "";
    public TypeWriter? writer;

    private bool started;

    protected override void OnEnable()
    {
        if (!started && writer is not null) writer.text = String_tables.Text(key);
        started = true;
        Language_controller.Subscribe_Language_update(Language_update);
    }

    protected override void OnDisable() => Language_controller.Unsubscribe_Language_update(Language_update);

    private void Language_update()
    {
        if (writer is null) return;
        writer.text = String_tables.Text(key);
        writer.SkipToEnd();
    }
}
