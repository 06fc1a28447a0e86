/*
 * Asks the application to quit, with no save or fade here.
 */
using Difframa.Engine;

namespace Difframa.Game;

// Quits at once.
public sealed class Exit_Button : Behaviour
{
    public Transform? Fog_Center;

    public void Exit_Game() => Application.Quit();
}
