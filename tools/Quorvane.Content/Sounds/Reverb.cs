using static Quorvane.Content.Synthesizer;

namespace Quorvane.Content;

/// <summary>A small, warm room: eight echoes that feed one another and lose their highs on every round.</summary>
internal static class Reverb
{
    /// <summary>The time in which the room dies away by 60 dB.</summary>
    public const double Seconds = 1.5;

    private const float Dullness = 0.35f;
    private const float Scattering = 0.6f;

    // In samples. They are primes, so that their echoes seldom coincide.
    private static readonly int[] Echoes = [571, 683, 811, 947, 1103, 1277, 1459, 1657];
    private static readonly int[] Scatters = [53, 113, 179, 281];

    /// <summary>Adds the room to stereo samples, which must end in enough silence to hold its tail.</summary>
    public static void Add(float[] stereo, double amount)
    {
        var input = Scatter(stereo);
        var lines = Array.ConvertAll(Echoes, length => new float[length]);
        var kept = Array.ConvertAll(Echoes, length => (float)Math.Pow(0.001, length / (Seconds * SampleRate)));
        var heard = new float[lines.Length];
        for (var frame = 0; frame < input.Length; frame++)
        {
            var sum = 0f;
            for (var i = 0; i < lines.Length; i++)
            {
                heard[i] = Dullness * heard[i] + (1 - Dullness) * kept[i] * lines[i][frame % Echoes[i]];
                sum += heard[i];
                stereo[2 * frame + i % 2] += (float)amount * (i % 4 < 2 ? heard[i] : -heard[i]);
            }

            // Mirroring in the mean stirs the echoes together without adding or losing energy.
            for (var i = 0; i < lines.Length; i++)
            {
                lines[i][frame % Echoes[i]] = heard[i] - 2 * sum / lines.Length + (i % 3 == 0 ? -input[frame] : input[frame]);
            }
        }
    }

    /// <summary>The sound in mono, smeared by all-pass filters so that a click comes back as a wash and not as a rattle.</summary>
    private static float[] Scatter(float[] stereo)
    {
        var mono = new float[stereo.Length / 2];
        for (var i = 0; i < mono.Length; i++)
        {
            mono[i] = (stereo[2 * i] + stereo[2 * i + 1]) / 4;
        }

        foreach (var length in Scatters)
        {
            var line = new float[length];
            for (var i = 0; i < mono.Length; i++)
            {
                var delayed = line[i % length];
                line[i % length] = mono[i] + Scattering * delayed;
                mono[i] = delayed - Scattering * line[i % length];
            }
        }

        return mono;
    }
}
