/*
 * Puts the element into its start pose in Awake, then runs one coroutine from Start that carries
 * it to the end pose. On each pass Tween turns elapsed time into an eased share, and Apply writes
 * that share to the fill, scale or anchored position that animType selects. The public fields are
 * read again on each pass, so changing them midway alters the running tween.
 */
using System.Collections;
using System.Numerics;
using Difframa.Engine;
using Difframa.Engine.UI;

namespace Difframa.Game;

// A one-shot intro played when the element first appears: it slides in, grows, or fills.
public sealed class UIAnimatorSimple : Behaviour
{
    public AnimType animType = AnimType.None;
    public Vector2 startPos, endPos;
    public float startScale, endScale = 1f;
    public bool isHorizontalFiller = true;
    public float duration = 0.5f;
    public Tween_ease ease = Tween_ease.OutQuad;

    private RectTransform? element;
    private Image? image;

    protected override void Awake()
    {
        element = RectTransform.Of(GameObject);
        image = GetComponent<Image>();
        switch (animType)
        {
            case AnimType.Filler when image is not null:
                image.Type = ImageType.Filled;
                image.FillMethod = isHorizontalFiller ? FillMethod.Horizontal : FillMethod.Vertical;
                // The origin as the tweening library's shortcut sets it.
                image.FillOrigin = -1;
                image.FillAmount = 0;
                break;
            case AnimType.Scale:
                Transform.LocalScale = new Vector3(startScale);
                break;
            case AnimType.Position:
                element.AnchoredPosition = startPos;
                break;
        }
    }

    // Routines run only on enabled components, so the tween begins with the first frame.
    protected override void Start()
    {
        // A Filler without an Image has nothing to fill, so no routine is started.
        if (animType != AnimType.None && (animType != AnimType.Filler || image is not null)) StartCoroutine(Tween());
    }

    private IEnumerator Tween()
    {
        float elapsed = 0;
        while (true)
        {
            // A duration of zero or less avoids the division and gives 1, so the first pass
            // applies the end pose and stops.
            float k = duration > 0 ? Tween_ease_curve.Evaluate(ease, elapsed / duration) : 1f;
            Apply(k);
            // Tested after Apply so the end pose is written: with duration 0.5 and elapsed 0.52,
            // Evaluate clamps to 1 first.
            if (elapsed >= duration) yield break;
            yield return null;
            elapsed += Time.DeltaTime;
        }
    }

    private void Apply(float k)
    {
        switch (animType)
        {
            case AnimType.Filler:
                if (image is not null) image.FillAmount = k;
                break;
            case AnimType.Scale:
                // OutBack takes k above 1, so the scale briefly passes endScale before settling.
                Transform.LocalScale = new Vector3(startScale + (endScale - startScale) * k);
                break;
            case AnimType.Position:
                if (element is not null) element.AnchoredPosition = Vector2.Lerp(startPos, endPos, k);
                break;
        }
    }
}
