using Difframa.Engine;
using Difframa.Engine.UI;
using Difframa.Game;

namespace Difframa.Content.Tutorial;

/// <summary>What <see cref="TutorialBuilder.Add"/> put into a stage scene.</summary>
public sealed record TutorialParts(
    Tutorial_main Main,
    Tutorial_end_input Input_restore,
    Canvas Canvas,
    Image Backdrop,
    IReadOnlyList<RectTransform> Panels);
