namespace Difframa.Game;

/// <summary>Holder of the shared enumerations of languages and input kinds.</summary>
public static class St_main
{
    public enum Language_enum
    {
        English = 0,
        Russian = 1,
        Japanese = 2,
        Schinese = 3,
        Czech = 4,
        Norwegian = 5,
        Dutch = 6,
        Polish = 7,
        Irish = 8,
        French = 9,
    }

    public enum IS_Stage
    {
        None = 0,
        Keyboard_Mouse = 1,
        Gamepad = 2,
    }

    /// <summary>What the player is using now: <c>Gamepad</c> from the frame a pad is used, back to <c>Keyboard_Mouse</c> when those are (<see cref="Input_stage_watch"/>).</summary>
    public static IS_Stage Stage = IS_Stage.None;
}
