/*
 * Keeps two sets of session keys, each in an array whose slots below its counter are in use.
 * Additions go through Slots.Add, while a removal fills the gap in place; both mark the model as
 * changed. An array and its counter must change together, because the listings, the search and
 * IsInvalid all go by the counter.
 */
namespace Tovrenna.Services.Data;

/// <summary>The tutorial sessions that are finished, and those still running.</summary>
public sealed class TutorialDataModel : SaveModel
{
    public const string FILE_NAME = "TutoD.bin";
    private const int FIRST_SIZE = 20;
    private const int GROWTH = 9;

    [JsonInclude] private string[] _doneTutorials = null!;
    [JsonInclude] private int _doneCounter;
    [JsonInclude] private string[] _currnetTutorials = null!;
    [JsonInclude] private int _currentCounter;

    public override string ModelName => FILE_NAME;
    public override bool IsInvalid => !Plausible.Slots(_doneTutorials, _doneCounter, key => key is not null)
        || !Plausible.Slots(_currnetTutorials, _currentCounter, key => key is not null);
    public IEnumerable<string> DoneTutorialsKey => _doneTutorials.Take(_doneCounter);
    /// <summary>
    /// The count is fixed at the call but the slots are read during enumeration, so ask again after
    /// a removal.
    /// </summary>
    public IEnumerable<string> CurrnetTutorialsKey => _currnetTutorials.Take(_currentCounter);

    public override void Initialization()
    {
        (_doneTutorials, _doneCounter) = (new string[FIRST_SIZE], 0);
        (_currnetTutorials, _currentCounter) = (new string[FIRST_SIZE], 0);
    }

    public override void ClearData() => Initialization();

    public void SetAsChange() => SetAsChanged();

    public void AddDoneTutorial(string key)
    {
        Slots.Add(ref _doneTutorials, ref _doneCounter, key, GROWTH);
        SetAsChanged();
    }

    public void AddCurrentTutorial(string key)
    {
        Slots.Add(ref _currnetTutorials, ref _currentCounter, key, GROWTH);
        SetAsChanged();
    }

    /// <summary>
    /// The search stops at the counter, so spare slots are not looked at. A key that is not running
    /// gives -1.
    /// </summary>
    public int FindCurrentTutorial(string key) => Array.IndexOf(_currnetTutorials, key, 0, _currentCounter);

    /// <summary>The last running session takes the removed one's place.</summary>
    public void RemoveCurrentTutorial(string key)
    {
        var index = FindCurrentTutorial(key);
        if (index < 0)
            return;

        // With A, B, C and a count of 3, removing A lowers the count to 2, copies C into slot 0
        // and clears slot 2.
        _currnetTutorials[index] = _currnetTutorials[--_currentCounter];
        Array.Clear(_currnetTutorials, _currentCounter, 1);
        SetAsChanged();
    }
}

/// <summary>A tutorial session's key as a saved record.</summary>
public record struct TutorialSaveItem
{
    [JsonInclude] private string _key;

    public TutorialSaveItem(string key) => _key = key;

    public readonly string Key => _key;
}
