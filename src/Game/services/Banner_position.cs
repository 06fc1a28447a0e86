/*
 * Names the two horizontally centred places for a banner, top and bottom.
 */
namespace Difframa.Game;

public enum Banner_position { Top_center, Bottom_center }
