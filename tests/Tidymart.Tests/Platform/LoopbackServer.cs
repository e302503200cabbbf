using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tidymart.Tests.Platform;

/// <summary>An HTTP server on a loopback port that gives every request the same answer, or none when the status is 0.</summary>
internal sealed class LoopbackServer : IDisposable
{
    private const string LengthHeader = "Content-Length:";

    private readonly TcpListener m_Listener = new(IPAddress.Loopback, 0);

    public LoopbackServer(int status = 200, string answer = "")
    {
        m_Listener.Start();
        Address = $"http://{m_Listener.LocalEndpoint}";
        if (status != 0)
        {
            // A thread of its own, since tests that block may have used up the pool.
            new Thread(() => Serve(status, answer)) { IsBackground = true }.Start();
        }
    }

    public string Address { get; }

    /// <summary>The request line and headers of each request, and its body.</summary>
    public ConcurrentQueue<(List<string> Head, string Body)> Requests { get; } = new();

    public void Dispose() => m_Listener.Dispose();

    private void Serve(int status, string answer)
    {
        try
        {
            while (true)
            {
                using var client = m_Listener.AcceptTcpClient();
                var stream = client.GetStream();
                Requests.Enqueue(Read(new StreamReader(stream, Encoding.Latin1)));
                var head = $"HTTP/1.1 {status} X\r\n{LengthHeader} {Encoding.UTF8.GetByteCount(answer)}\r\nConnection: close";
                stream.Write(Encoding.UTF8.GetBytes($"{head}\r\n\r\n{answer}"));
            }
        }
        catch (Exception error) when (error is SocketException or IOException or InvalidOperationException)
        {
            // The test is over.
        }
    }

    private static (List<string>, string) Read(StreamReader reader)
    {
        var head = new List<string>();
        while (reader.ReadLine() is { Length: > 0 } line)
        {
            head.Add(line);
        }

        var body = new char[int.Parse(head.Find(line => line.StartsWith(LengthHeader))?[LengthHeader.Length..] ?? "0")];
        reader.ReadBlock(body);
        return (head, Encoding.UTF8.GetString(Encoding.Latin1.GetBytes(body)));
    }
}
