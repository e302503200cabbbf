using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using Npgsql;

namespace Tidymart.Tests.Platform;

/// <summary>
/// A relay on a loopback port to a database of the test server that passes each connection on, but takes a request to
/// cancel a statement and never answers it, as a server whose network has gone would not.
/// </summary>
internal sealed class UnansweredCancels : IDisposable
{
    private const int CancelCode = 80877102;
    private const int CancelLength = 16;
    private const int EncryptionCode = 80877103;
    private const int EncryptionLength = 8;
    private const byte Unencrypted = (byte)'N';

    private readonly TcpListener m_Listener = new(IPAddress.Loopback, 0);
    private readonly IPEndPoint m_Server;
    private readonly List<TcpClient> m_Held = [];

    public UnansweredCancels(string connection)
    {
        var server = new NpgsqlConnectionStringBuilder(connection);
        m_Server = new IPEndPoint(IPAddress.Parse(server.Host!), server.Port);
        m_Listener.Start();
        Connection = new NpgsqlConnectionStringBuilder(connection)
        {
            Port = ((IPEndPoint)m_Listener.LocalEndpoint).Port,
        }.ConnectionString;

        // A thread of its own, since tests that block may have used up the pool.
        new Thread(Relay) { IsBackground = true }.Start();
    }

    /// <summary>The connection string of the database through the relay.</summary>
    public string Connection { get; }

    /// <summary>How many requests to cancel were taken.</summary>
    public int Cancels { get; private set; }

    public void Dispose()
    {
        m_Listener.Dispose();
        lock (m_Held)
        {
            m_Held.ForEach(client => client.Dispose());
        }
    }

    private static void Pipe(Stream from, Stream to, TcpClient a, TcpClient b) => Task.Run(async () =>
    {
        try
        {
            await from.CopyToAsync(to);
        }
        catch (Exception error) when (error is IOException or ObjectDisposedException)
        {
            // Either end has gone.
        }
        finally
        {
            a.Dispose();
            b.Dispose();
        }
    });

    private void Relay()
    {
        try
        {
            while (true)
            {
                var client = m_Listener.AcceptTcpClient();
                var stream = client.GetStream();
                var head = new byte[8];
                stream.ReadExactly(head);

                // The test server takes no encryption, so the relay answers for it, and sees what comes after.
                if (BinaryPrimitives.ReadInt32BigEndian(head) == EncryptionLength
                    && BinaryPrimitives.ReadInt32BigEndian(head.AsSpan(4)) == EncryptionCode)
                {
                    stream.WriteByte(Unencrypted);
                    stream.ReadExactly(head);
                }

                if (BinaryPrimitives.ReadInt32BigEndian(head) == CancelLength
                    && BinaryPrimitives.ReadInt32BigEndian(head.AsSpan(4)) == CancelCode)
                {
                    lock (m_Held)
                    {
                        m_Held.Add(client);
                        Cancels++;
                    }

                    continue;
                }

                var server = new TcpClient();
                server.Connect(m_Server);
                var upstream = server.GetStream();
                upstream.Write(head);
                Pipe(stream, upstream, client, server);
                Pipe(upstream, stream, client, server);
            }
        }
        catch (Exception error) when (error is SocketException or IOException or ObjectDisposedException)
        {
            // The test is over.
        }
    }
}
