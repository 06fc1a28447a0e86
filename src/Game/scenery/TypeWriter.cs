using System.Collections;
using Difframa.Engine;
using Difframa.Engine.UI;

namespace Difframa.Game;

// Types a text into a label one character at a time; the label is not cleared first, so the
// typed characters follow whatever it already shows.
public sealed class TypeWriter : Behaviour
{
    public string text = "";
    public Text? textField;
    public float typeCharInterval = 0.04f;
    public bool isPaused;
    public int currentIndex;

    private Coroutine? typing;
    private bool skipped;

    protected override void Start()
    {
        if (!skipped) typing = StartCoroutine(Type_text());
    }

    private IEnumerator Type_text()
    {
        for (currentIndex = 0; currentIndex < text.Length; currentIndex++)
        {
            // A pause takes effect before the next character.
            while (isPaused) yield return null;
            if (textField is not null) textField.Value += text[currentIndex];
            yield return new WaitForSeconds(typeCharInterval);
        }
        typing = null;
    }

    public void Pause() => isPaused = true;

    public void Unpause() => isPaused = false;

    /// <summary>Shows the whole text at once and stops typing.</summary>
    public void SkipToEnd()
    {
        skipped = true;
        StopCoroutine(typing);
        typing = null;
        currentIndex = Math.Max(0, text.Length - 1);
        if (textField is not null) textField.Value = text;
    }

    /// <summary>True while characters are still to come.</summary>
    public bool IsTyping => typing is not null;
}
