/*
 * Tells whether a light shines along one direction or from a point.
 */
namespace Difframa.Engine.Rendering;

public enum LightType { Directional, Point }
