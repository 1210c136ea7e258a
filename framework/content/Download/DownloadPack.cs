namespace Kelvadan.Download;

/// <summary>One read of a response on its way to the file: a pooled buffer, and how many of its bytes count.</summary>
public readonly record struct DownloadPack(byte[] Data, int DataLength);
