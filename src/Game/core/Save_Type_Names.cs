namespace Difframa.Game;

// The type and library names the save files carry. Fixed strings, not taken from our
// assemblies, so a new build writes the same bytes; the reader ignores them.
internal static class Save_Type_Names
{
    public const string Game_library = "Difframa.Game, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";
    public const string Maths_library = "Difframa.Engine, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";
    public const string D_Game = "D_Game";
    public const string D_Setting = "D_Setting";
    public const string Vector3 = "Vector3";
    public const string Quaternion = "Quaternion";

    private const string Int32 = "System.Int32, mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";

    // The pair of level_play, named as the system library names it.
    public const string Int_pair = "System.ValueTuple`2[[" + Int32 + "],[" + Int32 + "]]";
}
