using System.Text.Json.Serialization;

namespace Kelvadan.Storage;

/// <summary>A number below 2^29, held shifted and with random low bits so that a memory search does not find it.</summary>
public struct IntData
{
    private const int SHIFT = 3;
    private const uint NOISE_MASK = (1 << SHIFT) - 1;

    [JsonInclude] private uint data;

    public uint DataValue
    {
        readonly get => data >> SHIFT;
        set => data = (value << SHIFT) | (data & NOISE_MASK) | (uint)Random.Shared.Next(1, 1 << SHIFT);
    }
}
