using System.Runtime.CompilerServices;
using Blockyard.Content;

namespace Blockyard.Game.Tests;

/// <summary>
/// The game reads its words from the shipped language tables from its first frame; the tests do too,
/// whether or not a test's engine goes through the full content registration.
/// </summary>
internal static class ShippedLanguages
{
    [ModuleInitializer]
    internal static void Install() => LanguageTables.Install();
}
