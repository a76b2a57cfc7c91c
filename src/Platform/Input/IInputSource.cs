namespace Blockyard.Platform;

/// <summary>Where input comes from: the desktop devices, or a script in tests and demo runs.</summary>
public interface IInputSource
{
    /// <summary>Fills the frame with what happened since the last one (see <see cref="InputFrame"/>). Called once per frame, first thing.</summary>
    void Sample(InputFrame frame);
}
