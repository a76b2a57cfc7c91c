using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>The parts of one almanac page its component fills: the button list and template, the four texts and the statistic rows.</summary>
internal sealed record AlmanacPage(Transform List, GameObject ButtonTemplate, Text?[] Texts, GameObject?[] Rows);
