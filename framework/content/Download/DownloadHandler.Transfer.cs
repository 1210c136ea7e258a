using System.Net;
using System.Net.Http.Headers;

namespace Kelvadan.Download;

public sealed partial class DownloadHandler
{
    private const int FIRST_BUFFERS = 5;
    private const int BUFFERS_PER_FLUSH = 5;
    private const int MAX_SIGNALS = 5000;

    // A server that sends less than this within the patience is given up, so a trickle cannot hold a slot for ever.
    private const int PROGRESS_BYTES = 16 << 10;

    private readonly int _bufferSize;
    private readonly Stack<byte[]> _bytePool;
    private readonly Queue<DownloadPack> _dataPackQueue = new(10);

    // One signal for each queued pack, and one more when the response has ended.
    private readonly SemaphoreSlim _orderManager = new(0, MAX_SIGNALS);
    private readonly SemaphoreSlim _queueRoom = new(MAX_SIGNALS - 1);

    private volatile bool _hasWriteFailed;

    public DownloadHandler(int bufferSize)
    {
        _bufferSize = bufferSize;
        _bytePool = new Stack<byte[]>(Enumerable.Range(0, FIRST_BUFFERS).Select(_ => new byte[bufferSize]));
    }

    /// <summary>Queues the content from that position on for the writer, and fails unless all of it came.</summary>
    public async Task DownloadProcess(string fileURL, long startPos, long contentLength)
    {
        try
        {
            Interlocked.Exchange(ref _finalPos, contentLength);
            if (contentLength < 1) throw new InvalidDataException("The server names no length.");
            if (startPos >= contentLength) return;

            using var deadline = new CancellationTokenSource(Patience, _clock);
            using var stopping = _transferStop.Register(deadline.Cancel);
            using var request = new HttpRequestMessage(HttpMethod.Get, fileURL);
            request.Headers.Accept.ParseAdd("application/octet-stream, */*");
            if (startPos > 0) request.Headers.Range = new RangeHeaderValue(startPos, null);

            using var response = await Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, deadline.Token);
            var position = FirstByteOf(response.EnsureSuccessStatusCode(), startPos, contentLength);
            Interlocked.Exchange(ref _currentPos, position);
            await ReadBody(await response.Content.ReadAsStreamAsync(deadline.Token), contentLength - position, deadline);
        }
        finally
        {
            _orderManager.Release();
        }
    }

    /// <summary>Writes packs as they are queued, and blocks until the response has ended.</summary>
    public void WriteFileProcess(Stream streamWriter)
    {
        var stop = _transferStop;
        try
        {
            var next = WaitForPack();

            // Only now is it known where the response begins: a server that ignores the range starts over.
            if (next is not null) streamWriter.SetLength(streamWriter.Position = CurrentPos);
            for (; next is { } pack; next = WaitForPack())
            {
                // Once stopped, what is still queued is let go rather than written, so the file is soon free.
                if (!stop.IsCancellationRequested)
                {
                    streamWriter.Write(pack.Data, 0, pack.DataLength);
                    Interlocked.Add(ref _currentPos, pack.DataLength);
                }

                ReleaseBuffer(pack.Data);
            }
        }
        catch
        {
            // Emptying the queue wakes a reader that waits for room, and leaves nothing behind for the next download.
            _hasWriteFailed = true;
            while (WaitForPack() is { } pack)
                ReleaseBuffer(pack.Data);
            _hasWriteFailed = false;
            throw;
        }
    }

    public byte[] GetBuffer()
    {
        lock (_bytePool)
            return _bytePool.TryPop(out var buffer) ? buffer : new byte[_bufferSize];
    }

    public void ReleaseBuffer(byte[] buffer)
    {
        lock (_bytePool)
            _bytePool.Push(buffer);
    }

    /// <summary>Waits while the queue is full.</summary>
    public async Task PushDownloadData(DownloadPack dataPack)
    {
        await _queueRoom.WaitAsync();
        lock (_dataPackQueue)
            _dataPackQueue.Enqueue(dataPack);
        _orderManager.Release();
    }

    public DownloadPack? GetDownloadData()
    {
        lock (_dataPackQueue)
        {
            if (!_dataPackQueue.TryDequeue(out var pack)) return null;

            _queueRoom.Release();
            return pack;
        }
    }

    private static long FirstByteOf(HttpResponseMessage response, long startPos, long contentLength)
    {
        var headers = response.Content.Headers;
        return response.StatusCode switch
        {
            HttpStatusCode.OK when (headers.ContentLength ?? contentLength) == contentLength => 0,
            HttpStatusCode.PartialContent when headers.ContentRange is { From: { } from } range
                && from <= startPos && (range.Length ?? contentLength) == contentLength => from,
            _ => throw new InvalidDataException("The server sent something other than what was asked for."),
        };
    }

    private async Task Transfer(string url, FileStream file, long startPos, long contentLength)
    {
        using (file)
        {
            var writing = Task.Factory.StartNew(
                () => WriteFileProcess(file), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
            await Task.WhenAll(writing, DownloadProcess(url, startPos, contentLength));
            file.Flush(flushToDisk: true);
        }
    }

    private async Task ReadBody(Stream body, long bytesLeft, CancellationTokenSource deadline)
    {
        var progress = 0;
        while (!_hasWriteFailed)
        {
            var buffer = GetBuffer();
            var count = await body.ReadAsync(buffer, deadline.Token);
            if (count == 0)
            {
                ReleaseBuffer(buffer);
                if (bytesLeft > 0) throw new EndOfStreamException("The response ended early.");
                return;
            }

            if ((bytesLeft -= count) < 0) throw new InvalidDataException("The server sent more than it announced.");
            await PushDownloadData(new DownloadPack(buffer, count));
            Interlocked.Add(ref _downloadBytes, count);
            if ((progress += count) < PROGRESS_BYTES) continue;

            progress = 0;
            deadline.CancelAfter(Patience);
        }
    }

    private DownloadPack? WaitForPack()
    {
        _orderManager.Wait();
        return GetDownloadData();
    }
}
