namespace Tovrenna.Services.Data;

/// <summary>Where the player last stood. No service loads it yet: every run starts on the beach.</summary>
public sealed class PlayerLocationDataModel : SaveModel
{
    public const string FILE_NAME = "PYDML.bin";
    public const bool IS_ENCRYPT = false;

    [JsonInclude] private Vector3 _lastPosition;
    [JsonInclude] private Quaternion _lastRotation;

    public override string ModelName => FILE_NAME;
    public Vector3 PlayerLastPosition { get => _lastPosition; set => Change(out _lastPosition, value); }
    public Quaternion PlayerLastRotation { get => _lastRotation; set => Change(out _lastRotation, value); }

    // Once written, it is written at every save pass.
    public override void SetAsSaved() => SetAsChanged();

    public override void ClearData() => (PlayerLastPosition, PlayerLastRotation) = (Vector3.Zero, Quaternion.Identity);
}
