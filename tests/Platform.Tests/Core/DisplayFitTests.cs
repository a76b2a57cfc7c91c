namespace Blockyard.Platform.Tests.Core;

public sealed class DisplayFitTests
{
    [Theory]
    // On a 1920 x 1080 monitor: sizes inside stand, larger ones shrink to the screen, tiny ones grow.
    [InlineData(1366, 768, 1920, 1080, 1366, 768)]
    [InlineData(1920, 1080, 1920, 1080, 1920, 1080)]
    [InlineData(100000, 900, 1920, 1080, 1920, 900)]
    [InlineData(2560, 1440, 1920, 1080, 1920, 1080)]
    [InlineData(0, 0, 1920, 1080, 320, 240)]
    [InlineData(-5, int.MinValue, 1920, 1080, 320, 240)]
    [InlineData(int.MaxValue, int.MaxValue, 1366, 768, 1366, 768)]
    // A monitor smaller than the smallest window still gets the smallest window.
    [InlineData(800, 600, 300, 200, 320, 240)]
    // Monitor not known (headless): only the fixed bounds apply.
    [InlineData(100000, 900, 0, 0, 16384, 900)]
    [InlineData(2560, 1440, 0, 0, 2560, 1440)]
    [InlineData(100, 100, 0, 0, 320, 240)]
    public void RequestIsFittedToTheMonitor(int width, int height, int monitorWidth, int monitorHeight, int fittedWidth, int fittedHeight)
    {
        Assert.Equal((fittedWidth, fittedHeight), Display.Fit(width, height, (monitorWidth, monitorHeight)));
    }

    [Fact]
    public void DisplayFitsEveryRequestOnceItsMonitorIsKnown()
    {
        var display = new Display();
        display.SetResolution(100000, 900, fullScreen: false);
        Assert.Equal((16384, 900), (display.Width, display.Height));

        display.MonitorSize = (1920, 1080);
        display.SetResolution(100000, 900, fullScreen: true);
        Assert.Equal((1920, 900, true), (display.Width, display.Height, display.IsFullScreen));
        Assert.Equal(2, display.ResolutionVersion);
    }
}
