/*
 * Checks the network time client, NetTime, and the clock that NTPSystem builds on it, against
 * three UDP servers on the loopback interface. A TimeServer replies only when its Answer method is
 * called, so the tests decide the time, the length and the moment of each reply. Answer blocks
 * until a request has come in, so it must be called after the client has asked. Waiting for the
 * client then goes on by stepping the game.
 */
using System.Buffers.Binary;
using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;

namespace Quorvane.Tests.Core;

public sealed class NetworkTimeTests : IDisposable
{
    /// <summary>
    /// NTP counts seconds from 1900, and this is the distance from there to 1970.
    /// </summary>
    private const uint UnixEpochInNtp = 2_208_988_800;

    private readonly TestGame mGame = TestGame.WithManagers();
    private readonly TimeServer[] mServers = [new(), new(), new()];
    private readonly NetTime mTime = new();

    /// <summary>
    /// The server list is static, so it is replaced before any request is made, which keeps the
    /// tests off the public network.
    /// </summary>
    public NetworkTimeTests() => NTPSystem.gNtpServers = [.. mServers.Select(server => server.Address)];

    public void Dispose()
    {
        mTime.Dispose();
        Array.ForEach(mServers, server => server.Dispose());
        mGame.Dispose();
    }

    [Fact]
    public void TheServersAreAskedInTurnAndTheirTransmitTimeIsRead()
    {
        (uint Seconds, uint Fraction, ulong Milliseconds)[] answers =
        [
            (1, 1u << 31, 1500),
            (1, uint.MaxValue, 1999),
            (uint.MaxValue, 0, 4_294_967_295_000),
            (3_923_513_728, 0, 3_923_513_728_000),
        ];
        foreach (var (turn, answer) in answers.Index())
        {
            var wait = mTime.GetTime();
            Assert.True(wait.KeepWaiting());
            // The request has to be sent by GetTime itself, as no frame is stepped before this
            // blocks. The fourth answer goes to the first server again.
            Assert.Equal([0x1B, .. new byte[47]], mServers[turn % 3].Answer(answer.Seconds, answer.Fraction));
            mGame.WaitFor(() => !wait.KeepWaiting());
            Assert.Equal(answer.Milliseconds, mTime.LastRawTime);
        }

        mGame.Clock.Zone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(8), null, null);
        // 3,923,513,728 - 2,208,988,800 = 1,714,524,928, which is 00:55:28 UTC and thus 08:55:28
        // in the zone set here.
        Assert.Equal(1_714_524_928, mTime.LastTimeStamp);
        Assert.Equal(new DateTime(2024, 5, 1, 8, 55, 28), mTime.LastDateTime);
    }

    [Theory]
    [InlineData("dead")]
    [InlineData("silent")]
    [InlineData("short")]
    public void AfterThreeSecondsWithoutATimeTheNextServerIsAsked(string first)
    {
        if (first == "dead")
        {
            NTPSystem.gNtpServers = ["127.0.0.1:1", mServers[1].Address];
        }

        var wait = mTime.GetTime();
        if (first == "short")
        {
            // One byte short of a full reply, so it must be ignored and the time must run out as
            // if nothing had come.
            mServers[0].Answer(seconds: 666, length: 47);
            // Makes sure that the client has dealt with the short reply before the three seconds
            // are measured.
            mGame.WaitFor(mServers[0].ClientHasLeft);
        }

        var start = Time.Real;
        // Also stops when the wait ends early, so a bad reply taken for a time fails the range
        // check below.
        mGame.RunUntil(() => !wait.KeepWaiting() || mTime.CurrentServer == mServers[1].Address);
        Assert.InRange(Time.Real - start, 3, 3.1);

        mServers[1].Answer(seconds: 7);
        mGame.WaitFor(() => !wait.KeepWaiting());
        Assert.Equal(7000ul, mTime.LastRawTime);
    }

    [Fact]
    public void TheRateIsTheNetworksSecondsOverTheDevices()
    {
        var clock = NTPSystem.GetSingleton();
        // Before the first measurement both values are simply those of the device.
        Assert.Equal((Time.Delta, DateTimeUtil.GetTimeStamp()), (clock.DeltaTime, clock.TimeStamp));

        // The test takes the routine's steps, so that it knows when each answer has been read.
        using var routine = clock.UpdateTime();
        // Moves the device's clock, lets the routine send its request, and resumes it only when
        // the answer is there, so that it reads the new time.
        void Measure(int deviceSeconds, uint networkTime, TimeServer server)
        {
            mGame.Clock.UtcNow += TimeSpan.FromSeconds(deviceSeconds);
            routine.MoveNext();
            server.Answer(UnixEpochInNtp + networkTime);
            mGame.WaitFor(() => !routine.Current!.KeepWaiting());
            routine.MoveNext();
        }

        // The pace between measurements is fixed, whatever the template says.
        clock.UpdateInteral = 1;
        Measure(0, 100, mServers[0]);
        // The network went on by 5 seconds and the device by 10, hence the rate 0.5.
        Measure(10, 105, mServers[1]);
        Assert.Equal(0.5, clock.TimeRate);

        // No device time has passed since the last measurement, so there is nothing to divide by
        // and the rate stays at 0.5.
        Measure(0, 106, mServers[2]);
        var measuredAt = DateTimeUtil.GetTimeStamp();
        mGame.Clock.UtcNow += TimeSpan.FromSeconds(8);
        // Eight device seconds at the rate 0.5 count as four since the last measurement.
        Assert.Equal((0.5, measuredAt + 4), (clock.TimeRate, clock.TimeStamp));

        var start = Time.Real;
        mGame.RunUntil(() => !routine.Current!.KeepWaiting());
        Assert.InRange(Time.Real - start, 10, 10.1);
    }

    /// <summary>A UDP server on a loopback port that answers only when it is told to.</summary>
    private sealed class TimeServer : IDisposable
    {
        /// <summary>
        /// Port 0 lets the system pick a free port. The timeout turns a request that never comes
        /// into an exception after a minute instead of a test that hangs.
        /// </summary>
        private readonly UdpClient mSocket = new(new IPEndPoint(IPAddress.Loopback, 0)) { Client = { ReceiveTimeout = 60_000 } };
        private IPEndPoint? mClient;

        public string Address => $"{mSocket.Client.LocalEndPoint}";

        /// <summary>Waits for a request, replies with the time, and answers the request's bytes.</summary>
        public byte[] Answer(uint seconds, uint fraction = 0, int length = 48)
        {
            // Also stores the sender in mClient, which ClientHasLeft needs, so that method makes
            // sense only after an answer.
            var request = mSocket.Receive(ref mClient);
            var reply = new byte[48];
            // The transmit time fills the last 8 of the 48 bytes, big-endian, with the seconds in
            // the upper half.
            BinaryPrimitives.WriteUInt64BigEndian(reply.AsSpan(40), (ulong)seconds << 32 | fraction);
            mSocket.Send(reply, length, mClient);
            return request;
        }

        /// <summary>Whether the last client has dealt with its reply and closed its port.</summary>
        public bool ClientHasLeft() => !IPGlobalProperties.GetIPGlobalProperties().GetActiveUdpListeners().Contains(mClient);

        public void Dispose() => mSocket.Dispose();
    }
}
