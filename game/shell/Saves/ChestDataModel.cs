/*
 * Remembers opened chests as a list of ids, where being in the list is what makes a chest count as
 * opened.
 */
namespace Tovrenna.Services.Data;

/// <summary>The chests that have been opened.</summary>
public sealed class ChestDataModel : SaveModel
{
    public const string FILE_NAME = "ChestDM.bin";

    [JsonInclude] private List<string> _activatedIds = [];

    public override string ModelName => FILE_NAME;
    public override bool IsInvalid => !Plausible.Ids(_activatedIds);

    public override void Initialization() => Change(out _activatedIds, []);

    public override void ClearData() => SetAsChanged();

    /// <summary>
    /// Does not look for duplicates; a repeated id lengthens the list without changing the lookup's
    /// answer.
    /// </summary>
    public void AddActivatedId(string id)
    {
        _activatedIds.Add(id);
        SetAsChanged();
    }

    public bool IsItemActivated(string id) => _activatedIds?.Contains(id) == true;
}
