namespace Tovrenna.Services.Data;

/// <summary>
/// One save file. Its content is its fields marked <see cref="JsonIncludeAttribute"/>: their names are the file's
/// keys and their order the file's order, so renaming one loses every player's progress in it.
/// </summary>
public abstract class SaveModel : IStorageItem
{
    public virtual bool IsEncrypt => false;
    public abstract string ModelName { get; }
    public bool IsChanged { get; set; }
    public Type DataType => GetType();

    /// <summary>True for a file that lacks what the model cannot do without; storage then builds the fresh state.</summary>
    public virtual bool IsInvalid => false;

    public virtual void SetAsSaved() => IsChanged = false;

    public void SetAsChanged() => IsChanged = true;

    /// <summary>Builds the state of a new game.</summary>
    public virtual void Initialization()
    {
    }

    public virtual void ClearData()
    {
    }

    protected void Change<T>(out T field, T value)
    {
        field = value;
        IsChanged = true;
    }
}
