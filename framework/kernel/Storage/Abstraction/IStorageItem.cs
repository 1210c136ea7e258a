namespace Kelvadan.Storage;

/// <summary>A save model: the contents of one file.</summary>
public interface IStorageItem
{
    bool IsEncrypt { get; }

    /// <summary>The file name it is saved under.</summary>
    string ModelName { get; }

    bool IsChanged { get; }

    /// <summary>Whether a loaded model needs <see cref="Initialization"/> all the same.</summary>
    bool IsInvalid { get; }

    void SetAsSaved();

    /// <summary>Builds the fresh state. Runs on a worker thread.</summary>
    void Initialization();
}

/// <summary>Marks a record that is kept inside a save model.</summary>
public interface IStorageDataItem : IEquatable<IStorageDataItem>;
