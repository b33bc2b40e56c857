namespace Voxbury.Game.Services.Audio;

/// <summary>
/// An <see cref="Envelope"/> stepped one sample at a time: the fall is one multiplication a sample instead of an
/// exponential, which is most of what a long track costs to render.
/// </summary>
public struct EnvelopeWalk
{
    readonly double sustain;
    readonly double fallPerSample;
    readonly int attackSamples;
    readonly int fadeSamples;
    readonly int samples;
    double fall;
    int index;

    public EnvelopeWalk(Envelope envelope, int samples)
    {
        sustain = envelope.sustain;
        fallPerSample = Math.Exp(-1 / (envelope.decay * PcmClip.SampleRate));
        attackSamples = Math.Max(1, (int)(envelope.attack * PcmClip.SampleRate));
        fadeSamples = Math.Max(1, (int)(Envelope.EndFade * PcmClip.SampleRate));
        this.samples = samples;
        fall = 1;
    }

    public double Next()
    {
        var i = index++;
        double level;
        if (i < attackSamples)
        {
            level = i / (double)attackSamples;
        }
        else
        {
            level = sustain + ((1 - sustain) * fall);
            fall *= fallPerSample;
        }
        var left = samples - i;
        return left < fadeSamples ? level * left / fadeSamples : level;
    }
}
