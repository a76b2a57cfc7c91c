namespace Blockyard.Game.Tests.Language;

/// <summary>
/// Tests that switch the process-wide language run here, one at a time, and put Chinese back when
/// done, so no other test that reads Chinese words ever sees English.
/// </summary>
[CollectionDefinition(nameof(LanguageCollection), DisableParallelization = true)]
public sealed class LanguageCollection;
