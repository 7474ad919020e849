namespace Dolvane.Engine.Audio;

public sealed partial class Signal
{
    /// <summary>Keeps dying feedback out of the subnormal numbers, where processors crawl.</summary>
    const float Hum = 1e-18f;

    static readonly int[] ReverbEchoes = [1213, 1327, 1451, 1583, 1709, 1861];
    static readonly int[] ReverbDiffusers = [487, 353, 163];

    public Signal LowPass(Curve hz, double q = 0.7) => Filter(hz, q, low: 1, band: 0, high: 0);

    public Signal HighPass(Curve hz, double q = 0.7) => Filter(hz, q, low: 0, band: 0, high: 1);

    public Signal BandPass(Curve hz, double q = 1) => Filter(hz, q, low: 0, band: 1 / q, high: 0);

    /// <summary>Rounds off the peaks, which adds the overtones that let a low thump be heard on small speakers.</summary>
    public Signal Drive(double amount)
    {
        foreach (ref var sample in Samples)
            sample = (float)Math.Tanh(sample * amount);
        return this;
    }

    /// <summary>
    /// Adds a room's echo, within the present length. Left and right sound wide when their sizes differ a little.
    /// </summary>
    public Signal Reverb(double amount, double size = 1)
    {
        const float Feedback = 0.76f, Damping = 0.35f, Diffusion = 0.5f, BassCut = 0.04f;
        var echoes = Array.ConvertAll(ReverbEchoes, frames => new float[(int)(frames * size)]);
        var diffusers = Array.ConvertAll(ReverbDiffusers, frames => new float[(int)(frames * size)]);
        var damped = new float[echoes.Length];
        var bass = 0f;
        for (var i = 0; i < length; i++)
        {
            bass += (buffer[i] + Hum - bass) * BassCut;
            var wet = 0f;
            for (var line = 0; line < echoes.Length; line++)
            {
                ref var echo = ref echoes[line][i % echoes[line].Length];
                wet += echo;
                damped[line] = echo + (damped[line] - echo) * Damping;
                echo = buffer[i] - bass + Hum + damped[line] * Feedback;
            }

            foreach (var diffuser in diffusers)
            {
                ref var held = ref diffuser[i % diffuser.Length];
                var fed = wet + held * Diffusion;
                wet = held - fed * Diffusion;
                held = fed;
            }

            buffer[i] += wet * (float)amount / echoes.Length;
        }

        return this;
    }

    /// <summary>A state-variable filter in trapezoidal form, which stays stable however fast its cut-off sweeps.</summary>
    Signal Filter(Curve hz, double q, double low, double band, double high)
    {
        double tuning = 0, bandState = 0, lowState = 0;
        for (var i = 0; i < length; i++)
        {
            if (i % ControlStep == 0)
                tuning = Math.Tan(Math.PI * Math.Min(0.45, hz.At(i * SampleSeconds) * SampleSeconds));
            var input = (double)buffer[i] + Hum;
            var bandOut = (bandState + tuning * (input - lowState)) / (1 + tuning * (tuning + 1 / q));
            var lowOut = lowState + tuning * bandOut;
            bandState = 2 * bandOut - bandState;
            lowState = 2 * lowOut - lowState;
            buffer[i] = (float)(low * lowOut + band * bandOut + high * (input - bandOut / q - lowOut));
        }

        return this;
    }
}
