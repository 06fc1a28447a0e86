using Difframa.Engine;

namespace Difframa.Game;

/// <summary>Keeps the object it sits on alive across scene loads.</summary>
public sealed class DDOL : Behaviour
{
    protected override void Awake() => DontDestroyOnLoad(GameObject);
}
