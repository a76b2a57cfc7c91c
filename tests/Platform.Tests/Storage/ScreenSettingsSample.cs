namespace Blockyard.Platform.Tests.Storage;

/// <summary>A flat record made of public fields, like the game's screen settings.</summary>
internal sealed class ScreenSettingsSample
{
    public int Width = 1920;
    public int Height = 1080;
    public bool IsFullScreen = true;
}
