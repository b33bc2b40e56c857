namespace Voxbury.Game.Services.Audio;

/// <summary>A feedback delay: each repeat comes <c>seconds</c> after the last, <c>feedback</c> as loud, mixed in at <c>mix</c>.</summary>
public readonly record struct Echo(double seconds, double feedback, double mix)
{
    public void Apply(float[] buffer)
    {
        var delay = Synth.Index(seconds);
        var line = new float[delay];
        for (var i = 0; i < buffer.Length; i++)
        {
            var slot = i % delay;
            var repeated = line[slot];
            line[slot] = (float)(buffer[i] + (repeated * feedback));
            buffer[i] += (float)(repeated * mix);
        }
    }
}
