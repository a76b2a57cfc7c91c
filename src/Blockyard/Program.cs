using Blockyard;
using Blockyard.Content;
using Blockyard.Content.Sound;
using Blockyard.Platform.Desktop;

// The composition root: read the command line, hand the scenes to the desktop host. A player's run
// has the player's scenes; a development run (--dev, --smoke) adds the development scenes.
var line = CommandLine.Parse(args);
if (!line.IsValid)
{
    Console.Error.WriteLine($"Blockyard: {line.Error}");
    Console.Error.WriteLine(CommandLine.Usage);
    return 2;
}
// A data file that cannot be used is refused here, in one line naming the file and the field, before any window opens
// (and before the build list, which reads the level files).
if (ContentCheck.Run(Console.Error) is var refused and not 0)
    return refused;
var scenes = line.Development ? DevelopmentTools.BuildList() : GameBuildList.Create();
if (line.Help)
{
    Console.Write(CommandLine.HelpText(scenes));
    return 0;
}
// The tunes take a while to render; they do it on other cores while the window and the font open.
MusicClips.PrefetchAll();
return DesktopHost.Run(new DesktopOptions
{
    BuildList = scenes,
    Setup = GameContent.Register,
    SmokeViews = line.Development ? DevelopmentTools.SmokeViews() : null,
    CommandLine = line,
});
