/*
 * Filled makes Image clip its picture to FillAmount, drawing nothing at zero.
 */
namespace Difframa.Engine.UI;

public enum ImageType { Simple, Filled }
