using Difframa.Engine;

namespace Difframa.Game;

/// <summary>At start, gives back what earlier runs bought once (ad removal), as a store restores its purchases.</summary>
public sealed class Purchase_restore : Behaviour
{
    protected override void Awake() => Purchase_service.Of(Host).Restore();
}
