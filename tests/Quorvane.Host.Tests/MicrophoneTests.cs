/*
 * Checks the recording buffer of Microphone against a simulated device that is fed known samples.
 * The tests start a recording, advance time with StepBy and compare the position and the samples
 * read, or check that the device is opened and released at the right moments.
 */
namespace Quorvane.Host.Tests;

public sealed class MicrophoneTests
{
    [Fact]
    public void TheBufferLoopsAndReadsWrapRoundIt()
    {
        using var host = new TestHost();
        host.MicrophoneDevice.Feed(Enumerable.Range(0, 12).Select(i => (float)i));
        host.MicrophoneDevice.Loudness = 0.5f;
        // One second at rate 8 gives a buffer of 8 samples. After 0.75 seconds 6 are filled, so
        // reading 6 from offset 4 gives 4 and 5, two unwritten zeros, then 0 and 1 from the start.
        Assert.True(Microphone.Start(seconds: 1, sampleRate: 8));

        host.StepBy(0.75);
        Assert.Equal(6, Microphone.Position);
        Assert.Equal([4, 5, 0, 0, 0, 1], Read(4, 6));

        // 8 more samples wrap the position from 14 to 6. The feed ends after 11, and the device
        // then supplies values of plus or minus its Loudness.
        host.StepBy(1);
        Assert.Equal(6, Microphone.Position);
        Assert.Equal([6, 7, 8, 9, 10, 11, -0.5f, 0.5f, 6], Read(6, 9));
        Assert.Equal([7, 8], Read(-1, 2));

        Microphone.End();
        Assert.Equal((false, false, 0), (Microphone.IsRecording, host.MicrophoneDevice.IsOpen, Microphone.Position));
        Assert.Equal([0, 0], Read(0, 2));
    }

    [Fact]
    public void TheDeviceIsLetGoDuringAPauseAndAfterTheRun()
    {
        using var host = new TestHost();
        Microphone.Start(seconds: 1, sampleRate: 8);
        host.Engine.Pause();
        Assert.Equal((true, false), (Microphone.IsRecording, host.MicrophoneDevice.IsOpen));

        host.Engine.Resume();
        host.StepBy(0.5);
        Assert.Equal(4, Microphone.Position);

        host.Engine.Dispose();
        Assert.False(host.MicrophoneDevice.IsOpen);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WithoutADeviceNothingIsRecorded(bool canRecord)
    {
        // One case has no microphone at all, the other has one that lists no devices.
        using var host = new TestHost(machine => canRecord ? machine : machine with { Microphone = null });
        host.MicrophoneDevice.Devices = [];

        Assert.Empty(Microphone.Devices);
        Assert.False(Microphone.Start(seconds: 1, sampleRate: 8000));
        host.Step();
        Assert.Equal((false, 0), (Microphone.IsRecording, Microphone.Position));
    }

    private static float[] Read(int offset, int count)
    {
        // Filling with NaN shows up any sample that Read leaves unwritten.
        var samples = Enumerable.Repeat(float.NaN, count).ToArray();
        Microphone.Read(offset, samples);
        return samples;
    }
}
