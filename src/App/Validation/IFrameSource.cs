using Difframa.Engine.Rendering;

namespace Difframa.App.Validation;

/// <summary>Runs one frame of the host and hands back what the two half views drew.</summary>
internal interface IFrameSource
{
    FramePair Draw(Camera left, Camera right);
}
