using Blockyard;
using Blockyard.Content;
using Blockyard.Content.Sound;
using Blockyard.Platform.Desktop;

// The composition root: read the command line, hand the scenes to the desktop host. A player's run
// has the player's scenes; a development run (--dev, --smoke) adds the development scenes.
StartupTrace.Mark("main");
var line = CommandLine.Parse(args);
if (!line.IsValid)
{
    Console.Error.WriteLine($"Blockyard: {line.Error}");
    Console.Error.WriteLine(CommandLine.Usage);
    return 2;
}
if (!line.Help)
{
    // The font's atlases rasterise on other cores from here on, while the content is checked and the window opens.
    DesktopHost.BeginPreparing();
}
// A data file that cannot be used is refused here, in one line naming the file and the field, before any window opens
// (and before the build list, which reads the level files).
if (ContentCheck.Run(Console.Error) is var refused and not 0)
    return refused;
StartupTrace.Mark("checked");
var scenes = line.Development ? DevelopmentTools.BuildList() : GameBuildList.Create();
if (line.Help)
{
    Console.Write(CommandLine.HelpText(scenes));
    return 0;
}
// The tunes and sounds render in the background in the order scenes ask for them, the rest queued
// behind; the renderers wait for the first frame, so they take no time from it.
ClipRenderQueue.Hold();
MusicClips.PrefetchAll();
SoundClips.PrefetchAll();
return DesktopHost.Run(new DesktopOptions
{
    BuildList = scenes,
    Setup = GameContent.Register,
    FirstFrameShown = ClipRenderQueue.Release,
    SmokeViews = line.Development ? DevelopmentTools.SmokeViews() : null,
    CommandLine = line,
});
