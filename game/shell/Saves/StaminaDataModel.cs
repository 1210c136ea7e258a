/*
 * Saves stamina levels as integers that start at 0; setting one through its property marks the
 * model as changed, even if the value stays the same.
 */
namespace Tovrenna.Services.Data;

/// <summary>The stamina levels. No service loads it yet.</summary>
public sealed class StaminaDataModel : SaveModel
{
    public const string FILE_NAME = "STDM.bin";
    public const bool IS_ENCRYPT = false;

    [JsonInclude] private int _staminaCenterLevel;
    [JsonInclude] private int _staminaCapacityLevel;
    [JsonInclude] private int _staminaUseLevel;

    public override string ModelName => FILE_NAME;
    public int StaminaCenterLevel { get => _staminaCenterLevel; set => Change(out _staminaCenterLevel, value); }
    public int StaminaUseLevel { get => _staminaUseLevel; set => Change(out _staminaUseLevel, value); }
}
