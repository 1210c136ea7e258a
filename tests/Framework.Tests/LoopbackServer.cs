using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Kelvadan.Tests;

/// <summary>A web server on this machine that sends exactly the bytes it is told to, and hangs up after each answer.</summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentQueue<Exchange> _requests = [];

    public LoopbackServer(Action<Exchange> answer)
    {
        Answer = answer;
        _listener.Start();
        Address = $"http://{_listener.LocalEndpoint}/";
        Task.Run(Listen);
    }

    public Action<Exchange> Answer { get; set; }
    public string Address { get; }
    public IReadOnlyCollection<Exchange> Requests => _requests;

    /// <summary>Sockets do not keep game time, so this steps for as long as they need. The limit only ends a hang.</summary>
    public static void StepUntil(HeadlessHost host, Func<bool> condition, Action? eachFrame = null)
    {
        var limit = Environment.TickCount64 + 120_000;
        while (!condition())
        {
            Assert.True(Environment.TickCount64 < limit, "It hangs.");
            Thread.Sleep(1);
            eachFrame?.Invoke();
            host.Runtime.Frame(0);
        }
    }

    public void Dispose()
    {
        _listener.Dispose();
        foreach (var exchange in _requests)
            exchange.Stream.Dispose();
    }

    private async Task Listen()
    {
        while (true)
        {
            var socket = await _listener.AcceptSocketAsync();
            new Thread(() => Serve(new NetworkStream(socket, ownsSocket: true))) { IsBackground = true }.Start();
        }
    }

    private void Serve(Stream stream)
    {
        using var reader = new StreamReader(stream);
        try
        {
            var lines = new List<string>();
            while (reader.ReadLine() is { Length: > 0 } line)
                lines.Add(line);
            if (lines.FirstOrDefault()?.Split(' ') is not [var method, var path, _]) return;

            var range = lines.Find(line => line.StartsWith("Range:", StringComparison.Ordinal));
            var exchange = new Exchange(method, path, range is null ? 0 : int.Parse(range.Split('=', '-')[1]), stream);
            _requests.Enqueue(exchange);
            Answer(exchange);
        }
        catch (Exception error) when (error is IOException or ObjectDisposedException)
        {
            // The client gave up, or the test is over.
        }
    }

    /// <param name="From">Where the requested range begins; 0 without one.</param>
    internal sealed record Exchange(string Method, string Path, int From, Stream Stream)
    {
        public void Send(string text) => Stream.Write(Encoding.UTF8.GetBytes(text));

        public void SendHead(int status, params string[] headers) =>
            Send(string.Join("\r\n", [$"HTTP/1.1 {status} X", "Connection: close", .. headers, "", ""]));

        public void Reply(int status, string body)
        {
            SendHead(status, $"Content-Length: {body.Length}");
            Send(body);
        }

        /// <summary>Says nothing until the client hangs up.</summary>
        public void KeepSilent() => Stream.ReadByte();
    }
}
