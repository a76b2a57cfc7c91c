namespace Blockyard.Game.Tests.Language;

/// <summary>Tests that switch the process-wide language run here, one at a time, and leave Chinese in use.</summary>
[CollectionDefinition("Language", DisableParallelization = true)]
public sealed class LanguageCollection;
