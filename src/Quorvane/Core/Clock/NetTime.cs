using System.Buffers.Binary;
using System.Net.Sockets;

namespace Quorvane.Core;

/// <summary>An SNTP client that asks the servers of <see cref="NTPSystem.gNtpServers"/> in turn.</summary>
public sealed class NetTime : IDisposable
{
    private const int NtpPort = 123;
    private const int PacketSize = 48;
    private const int TransmitTimeOffset = 40;
    private const byte Version3ClientRequest = 0x1B;
    private const double AnswerTimeout = 3;

    private static readonly DateTime NtpEpoch = new(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    // Answers arrive on a network thread.
    private readonly Lock mMutex = new();
    private readonly byte[] mAnswer = new byte[PacketSize];
    private CancellationTokenSource? mExchange;
    private double mAskedAt;
    private int mNextServer;

    /// <summary>The server that was asked last.</summary>
    public string CurrentServer { get; set; } = "";

    /// <summary>Milliseconds since 1900 UTC; 0 until the latest query is answered.</summary>
    public ulong LastRawTime => ParseTime();

    /// <summary>The answer as local time.</summary>
    public DateTime LastDateTime => DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(LastUtc, Time.Zone), DateTimeKind.Local);

    public long LastTimeStamp => DateTimeUtil.GetTimeStamp(LastUtc);

    private DateTime LastUtc => NtpEpoch.AddMilliseconds(LastRawTime);

    public static uint SwapEndianness(uint x) => BinaryPrimitives.ReverseEndianness(x);

    /// <summary>Asks the next server. The wait lasts until a time arrives, and moves on to another server every 3 s.</summary>
    public IAwaitable GetTime()
    {
        AskNextServer();
        return Wait.While(KeepAsking);
    }

    /// <summary>The latest answer's transmit time, in milliseconds since 1900.</summary>
    public ulong ParseTime()
    {
        lock (mMutex)
        {
            ulong seconds = BinaryPrimitives.ReadUInt32BigEndian(mAnswer.AsSpan(TransmitTimeOffset));
            ulong fraction = BinaryPrimitives.ReadUInt32BigEndian(mAnswer.AsSpan(TransmitTimeOffset + sizeof(uint)));
            return seconds * 1000 + (fraction * 1000 >> 32);
        }
    }

    /// <summary>Gives up the exchange that is under way.</summary>
    public void Dispose()
    {
        mExchange?.Cancel();
        mExchange?.Dispose();
        mExchange = null;
    }

    private bool KeepAsking()
    {
        if (LastRawTime != 0)
        {
            return false;
        }

        if (Time.Real - mAskedAt >= AnswerTimeout)
        {
            AskNextServer();
        }

        return true;
    }

    private void AskNextServer()
    {
        Dispose();
        lock (mMutex)
        {
            Array.Clear(mAnswer);
        }

        var servers = NTPSystem.gNtpServers;
        var index = mNextServer % servers.Count;
        (CurrentServer, mNextServer, mAskedAt) = (servers[index], index + 1, Time.Real);
        mExchange = new CancellationTokenSource();
        _ = ExchangeAsync(new Uri("ntp://" + CurrentServer), mExchange.Token);
    }

    private async Task ExchangeAsync(Uri server, CancellationToken givenUp)
    {
        try
        {
            var packet = new byte[PacketSize];
            packet[0] = Version3ClientRequest;
            using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
            await socket.ConnectAsync(server.Host, server.IsDefaultPort ? NtpPort : server.Port, givenUp).ConfigureAwait(false);
            await socket.SendAsync(packet, givenUp).ConfigureAwait(false);
            if (await socket.ReceiveAsync(packet, givenUp).ConfigureAwait(false) < PacketSize)
            {
                return;
            }

            lock (mMutex)
            {
                givenUp.ThrowIfCancellationRequested();
                packet.CopyTo(mAnswer, 0);
            }
        }
        catch (Exception failure) when (failure is SocketException or OperationCanceledException)
        {
            // A server that cannot be found or reached is as good as a silent one.
        }
    }
}
