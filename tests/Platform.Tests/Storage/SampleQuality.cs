/*
 * Gives the JSON tests a byte-backed enum numbered from zero.
 */
namespace Blockyard.Platform.Tests.Storage;

internal enum SampleQuality : byte
{
    Low,
    Medium,
    High,
}
