using Blockyard.Content;
using Blockyard.Platform.Desktop;

// The composition root: read the command line, hand the scenes to the desktop host.
var line = CommandLine.Parse(args);
if (!line.IsValid)
{
    Console.Error.WriteLine($"Blockyard: {line.Error}");
    Console.Error.WriteLine(CommandLine.Usage);
    return 2;
}
if (line.Help)
{
    Console.WriteLine(CommandLine.Usage);
    return 0;
}
return DesktopHost.Run(new DesktopOptions { BuildList = GameBuildList.Create(), Setup = GameContent.Register, SmokeViews = SmokeViews.For, CommandLine = line });
