using Difframa.Engine.Input;

namespace Difframa.Engine.Raylib;

/// <summary>Applies the host's <see cref="Cursor"/> to the window's pointer when it changes.</summary>
internal sealed class RaylibCursor
{
    private int applied = -1;
    private bool locked;
    private bool hidden;

    /// <summary>True while the pointer is locked.</summary>
    public bool Locked => locked;

    /// <summary>True in the frame a lock begins or ends: the motion Raylib reports then is the pointer's jump, not the player's.</summary>
    public bool Changed { get; private set; }

    public void Apply(EngineHost host)
    {
        Changed = false;
        var c = Cursor.Of(host);
        if (c.Version == applied) return;
        applied = c.Version;
        bool wantLock = c.IsLocked;
        bool wantHidden = wantLock || !c.Visible;
        if (wantLock != locked)
        {
            if (wantLock) Raylib_cs.Raylib.DisableCursor();
            else Raylib_cs.Raylib.EnableCursor();
            locked = wantLock;
            Changed = true;
            hidden = wantLock;
        }
        if (wantHidden != hidden)
        {
            if (wantHidden) Raylib_cs.Raylib.HideCursor();
            else Raylib_cs.Raylib.ShowCursor();
            hidden = wantHidden;
        }
    }
}
