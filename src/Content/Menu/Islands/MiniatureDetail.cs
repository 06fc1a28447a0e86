namespace Difframa.Content.Menu.Islands;

/// <summary>How much of a level's miniature to build, by how large it is seen.</summary>
public enum MiniatureDetail
{
    /// <summary>Seen a few pixels per prop: an island of the sea map. Every piece, kit meshes thinned.</summary>
    Island,

    /// <summary>Seen large: a platform of the gear wheel. Every piece, kit meshes barely thinned.</summary>
    Wheel,

    /// <summary>Seen small on a shelf: the ground and the pieces that name the level, thinned hard.</summary>
    Trophy,
}
