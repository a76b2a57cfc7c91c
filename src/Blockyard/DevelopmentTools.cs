using System.Runtime.CompilerServices;
using Blockyard.Dev;

namespace Blockyard;

/// <summary>
/// The one door from the game into Blockyard.Dev, opened only by a development run (--dev, --smoke):
/// the build list with the development scenes, and the smoke run's extra pictures. Nothing else in the
/// executable names a type of that project, and these methods are never inlined, so a player's run
/// does not load it.
/// </summary>
internal static class DevelopmentTools
{
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static IReadOnlyList<SceneEntry> BuildList() => DevBuildList.Create();

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static Func<SceneEntry, IReadOnlyList<SmokeView>> SmokeViews() => Dev.SmokeViews.For;
}
