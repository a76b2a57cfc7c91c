using System.Runtime.CompilerServices;
using Blockyard.Content;

namespace Blockyard.Game.Tests;

/// <summary>
/// The game installs its language tables when it registers its content; a test that builds a screen
/// without that (or calls a text helper directly) still reads the game's words, in Chinese.
/// </summary>
internal static class LanguageSetup
{
#pragma warning disable CA2255 // The tables must be in before the first test reads a word.
    [ModuleInitializer]
    internal static void InstallTables() => LanguageTables.Install();
#pragma warning restore CA2255
}
