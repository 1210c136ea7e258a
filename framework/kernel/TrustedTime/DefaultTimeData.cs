namespace Kelvadan.TrustedTime;

/// <summary>A timer's end date.</summary>
public interface ITimeData
{
    DateTime EndDate { get; }

    void SetEndDate(DateTime endDate);
}

/// <summary>An end date as it is saved: in the 64-bit binary form of a date.</summary>
public sealed class DefaultTimeData(DateTime endDate) : ITimeData
{
    [Authored] private long _end = endDate.ToBinary();

    public DateTime EndDate => DateTime.FromBinary(_end);

    public void SetEndDate(DateTime endDate) => _end = endDate.ToBinary();
}
