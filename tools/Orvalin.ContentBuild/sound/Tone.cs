/*
 * Renders one recipe line as sound and mixes it into the caller's buffer. The constructor checks
 * the line once and keeps it with its waveform; the other options are looked up again for each
 * strike. AddTo works out when, how high and how loud each repeat is and calls Render for it.
 * Render asks Envelope first, because the envelope's length sets the number of samples, then runs
 * the oscillator, the filters and the envelope in that order.
 */
namespace Orvalin.ContentBuild;

/// <summary>One oscillator with its envelope and filters: a layer of an instrument or of an effect.</summary>
internal sealed class Tone
{
    private const string Options =
        "at length gain hz ratio bend bendtime vibrato wobble tremolo fm fmratio fmdecay "
        + "attack decay sustain release lowpass bandpass highpass q repeat every scatter";

    /// <summary>A decay time is how long the level takes to fall by 40 dB, which is e to this power.</summary>
    private const float DecayRate = -4.6f;

    /// <summary>Pitch and filters move slowly enough to be worked out once in this many samples.</summary>
    private const int ControlInterval = 8;

    /// <summary>
    /// Vibrato grows evenly to its full depth over this time, so at 0.125 seconds it is at half.
    /// </summary>
    private const float VibratoOnsetSeconds = 0.25f;

    private readonly RecipeLine line;
    private readonly Oscillator.Wave wave;

    public Tone(RecipeLine line)
    {
        this.line = line;
        if (line.Keyword != "tone" || !Enum.TryParse(line.Name, ignoreCase: true, out wave))
            throw line.Mistake("Expected a tone: sine, triangle, saw, square or noise.");
        line.AllowOnly(Options);
    }

    /// <summary>Adds the tone, and its repeats, to a note that is held for so many seconds.</summary>
    public void AddTo(ref float[] samples, float hertz, float heldSeconds)
    {
        // Seeded by the note's whole hertz, so the scatter depends on the note and not on the time
        // or on notes played before.
        var chance = new Oscillator(Oscillator.Wave.Noise, seed: (uint)hertz);
        var count = (int)line.Number("repeat", 1);
        float every = line.Number("every"),
            scatter = line.Number("scatter");
        for (var i = 0; i < count; i++)
        {
            // Scattered repeats are debris: uneven in time and pitch, and dying away.
            var stray = scatter > 0 && i > 0 ? 0.4f * chance.NextRandom() : 0;
            // The first repeat keeps full level; with scatter, the last of four is at 1 - 0.85 * 3
            // / 4, about 0.36.
            var fade = scatter > 0 ? 1 - 0.85f * i / count : 1;
            var shift = Synth.Ratio(scatter * chance.NextRandom());
            // The seed moves on with each repeat, so that repeats do not share one.
            var strike = Render(hertz, shift, line.Number("length", heldSeconds), (uint)(hertz + i));
            Levels.Add(
                ref samples,
                strike,
                Synth.Samples(line.Number("at") + (i + stray) * every),
                fade * line.Gain("gain")
            );
        }
    }

    private float[] Render(float noteHertz, float shift, float held, uint seed)
    {
        var samples = Envelope(held);
        // Sweeps run over the held time only: 0.5 seconds is 16000 samples, and during the release
        // Sweep.At stays at its end value. A sound that ends before the hold does shortens the
        // sweep to its own length.
        var span = Math.Min(held * Synth.SampleRate, samples.Length);
        // An hz option replaces the note's pitch, but ratio, shift, bend and vibrato still apply
        // to it.
        var pitch = line.Sweep("hz") ?? new Sweep(noteHertz, noteHertz);
        float ratio = line.Number("ratio", 1) * shift,
            bend = line.Number("bend"),
            bendTime = line.Number("bendtime", 0.1f);
        float vibrato = line.Number("vibrato"),
            wobble = line.Number("wobble", 5.2f),
            tremolo = line.Number("tremolo");
        float fm = line.Number("fm"),
            fmRatio = line.Number("fmratio", 1),
            fmDecay = line.Number("fmdecay", float.MaxValue);

        Oscillator carrier = new(wave, seed),
            modulator = new(Oscillator.Wave.Sine, seed);
        // These hold their values between control points. Sample 0 is a control point, so the
        // starting values are never heard.
        float hertz = 0,
            depth = 0,
            swell = 1;
        var raw = new float[samples.Length];
        for (var i = 0; i < raw.Length; i++)
        {
            if (i % ControlInterval == 0)
            {
                var time = (float)i / Synth.SampleRate;
                // Vibrato and tremolo share this wave, so pitch and loudness sway together.
                var sway = MathF.Sin(MathF.Tau * wobble * time);
                // The bend is in semitones and starts in full: a bend of 12 begins an octave up
                // and is down to 0.12 after bendtime.
                var semitones = bend * Fall(time, bendTime) + vibrato * sway * Math.Min(1, time / VibratoOnsetSeconds);
                hertz = pitch.At(i / span) * ratio * Synth.Ratio(semitones);
                depth = fm * Fall(time, fmDecay);
                swell = 1 + tremolo * sway;
            }
            raw[i] = swell * carrier.Next(hertz, fm > 0 ? depth * modulator.Next(hertz * fmRatio) : 0);
        }

        // Filters work in place, each on the result of the one before, and ahead of the envelope,
        // so that their ringing also fades out with the note. The shift moves their cutoffs along
        // with the pitch.
        Pass(raw, "lowpass", span, shift, bands => bands.Low);
        Pass(raw, "bandpass", span, shift, bands => bands.Band);
        Pass(raw, "highpass", span, shift, bands => bands.High);
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= raw[i];
        return Levels.Normalise(samples, Levels.Peak(samples));
    }

    private float[] Envelope(float held)
    {
        float attack = line.Number("attack", 0.002f),
            decay = line.Number("decay", float.MaxValue);
        float sustain = line.Number("sustain"),
            release = line.Number("release", 0.04f);
        // Without sustain the sound stops at 1.3 decay times, where only about 0.25% of the level
        // is left: attack 0.002 and decay 0.1 end at 0.132 seconds, however long the hold. The
        // default decay overflows to infinity here, so the hold decides.
        var end = sustain > 0 ? held + release : Math.Min(held + release, attack + decay * 1.3f);
        // The fade takes at most half of the sound, so a very short one still has a body.
        var fade = Math.Min(release, end / 2);
        var levels = new float[Synth.Samples(end)];
        for (var i = 0; i < levels.Length; i++)
        {
            var time = (float)i / Synth.SampleRate;
            // With an attack of zero the first branch is never taken, which avoids a division by
            // zero. Afterwards the level falls from 1 towards sustain, not towards silence.
            var body = time < attack ? time / attack : sustain + (1 - sustain) * Fall(time - attack, decay);
            var tail = Math.Min(1, (end - time) / fade);
            levels[i] = body * tail * tail;
        }
        return levels;
    }

    private void Pass(
        float[] samples,
        string option,
        float span,
        float shift,
        Func<(float Low, float Band, float High), float> pick
    )
    {
        if (line.Sweep(option) is not { } cutoff)
            return;
        var resonance = line.Number("q", 0.7f);
        // A new filter for each pass keeps the state of another pass or strike out of this one.
        var filter = new Filter();
        for (var i = 0; i < samples.Length; i++)
        {
            if (i % ControlInterval == 0)
                filter.Tune(cutoff.At(i / span) * shift, resonance);
            samples[i] = pick(filter.Next(samples[i]));
        }
    }

    /// <summary>
    /// Gives 1 at time 0 and about 0.01 once the given seconds have passed; with float.MaxValue
    /// seconds it stays at 1.
    /// </summary>
    private static float Fall(float time, float seconds) => MathF.Exp(DecayRate * time / seconds);
}
