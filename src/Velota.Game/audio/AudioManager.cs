using System.Collections;
using Velota.Host.Audio;
using Velota.Host.Mathematics;
using Velota.Host.Routines;
using Velota.Host.Scene;

namespace Velota.Game.Audio;

/// <summary>
/// The run's sound: three looping music tiers that change on the bar with a short cross-fade,
/// the one-shot effects and the tyre-skid loop. One per track scene; the clips are content and
/// are set before it wakes.
/// </summary>
public sealed class AudioManager : Behaviour
{
    /// <summary>Music on, for the whole process; read from the saved state by <see cref="AudioGlobal"/>.</summary>
    internal static bool musicOn = true;

    /// <summary>Full music volume.</summary>
    internal float maxVolume = 0.4f;

    /// <summary>Bar length in seconds; music changes wait for a bar boundary.</summary>
    internal float trackNext = 4f;

    /// <summary>Music of tiers 1, 2 and 3.</summary>
    public AudioClip? music1AC, music2AC, music3AC;

    /// <summary>The tyre-skid loop.</summary>
    public AudioClip? acSkid;

    /// <summary>One-shot effects.</summary>
    public AudioClip? levelSound, gasSound, crashSound, bumpSound, rocketSound, hitSound, coinsSound, gameOverSound, hornSound, explosionSound;

    /// <summary>Variants picked at random; an empty array is a content error.</summary>
    public AudioClip[] coinSound = [], stampsSound = [];

    /// <summary>The tier whose music is, or is becoming, audible: 1, 2 or 3.</summary>
    internal int currentMusic = 1;

    /// <summary>The sources, made when the manager wakes.</summary>
    internal AudioSource uiAS = null!, sfxAS = null!, music1AS = null!, music2AS = null!, music3AS = null!, skidAS = null!;

    private const float ExplosionDelay = 0.15f;

    /// <summary>The instance of the loaded track scene, if any.</summary>
    public static AudioManager? Instance { get; private set; }

    /// <summary>The level-up sting on the interface source.</summary>
    public void LevelPlay(float volume) => uiAS.PlayOneShot(levelSound, volume);

    /// <summary>Smashing through a prop.</summary>
    public void CarHit(float volume) => sfxAS.PlayOneShot(hitSound, volume);

    /// <summary>A handful of coins paid out at once.</summary>
    public void CoinCollected() => sfxAS.PlayOneShot(coinsSound, 0.4f);

    /// <summary>Fuel or a doughnut taken.</summary>
    public void GasRefuelled() => sfxAS.PlayOneShot(gasSound, 1f);

    /// <summary>The junkyard shield's rocket.</summary>
    public void Rocket() => sfxAS.PlayOneShot(rocketSound, 1f);

    /// <summary>One coin: a chime picked at random so a row of coins does not repeat one sound.</summary>
    public void RandomCoin() => PlayVariant(coinSound, 0.3f);

    /// <summary>A horn close by.</summary>
    public void HornClose() => sfxAS.PlayOneShot(hornSound, 1f);

    /// <summary>The end-of-run jingle.</summary>
    public void GameOver() => sfxAS.PlayOneShot(gameOverSound, 1f);

    /// <summary>The wreck at once and the explosion 0.15 s of real time later.</summary>
    public void CarCrash()
    {
        sfxAS.PlayOneShot(crashSound, 1f);
        StartRoutine(ExplodeAfterCrash());
    }

    /// <summary>A knock against something.</summary>
    public void CarBump(float volume) => sfxAS.PlayOneShot(bumpSound, volume);

    /// <summary>A stamp landing on the route map, picked at random.</summary>
    public void StampSound(float volume) => PlayVariant(stampsSound, volume);

    /// <summary>
    /// Called every frame of the run: the skid follows the car's speed in pitch and eases toward
    /// <paramref name="volume"/> quickly enough to feel immediate but without clicks.
    /// </summary>
    public void CarRunning(float pitch, float volume)
    {
        skidAS.Pitch = pitch;
        skidAS.Volume = MathX.Lerp(skidAS.Volume, volume, 20f * Host.Time.FrameDeltaTime);
    }

    /// <summary>Changes the music to tier <paramref name="index"/> (1–3) on the next bar boundary of the tier before it.</summary>
    public void PlayMusic(int index)
    {
        currentMusic = index;
        StartRoutine(MusicChange());
    }

    /// <summary>Back to tier 1 from its start at full volume, the other tiers stopped.</summary>
    public void RestartMusic()
    {
        SetMusicVolumes(maxVolume);
        music1AS.Time = 0f;
        music2AS.Time = 0f;
        music3AS.Time = 0f;
        music1AS.Play();
        music2AS.Stop();
        music3AS.Stop();
    }

    /// <summary>Pause (true) stops the music; resume (false) plays the current tier again from its start at full volume.</summary>
    public void MusicStop(bool stop)
    {
        if (stop)
        {
            music1AS.Stop();
            music2AS.Stop();
            music3AS.Stop();
            return;
        }
        SetMusicVolumes(maxVolume);
        MusicSource(currentMusic).Play();
    }

    /// <summary>Sets all three music volumes (the swell at the start of a run).</summary>
    public void MusicVolume(float volume) => SetMusicVolumes(volume);

    /// <summary>Every frame while the car is not running: music down, skid off.</summary>
    public void CarCrashed()
    {
        SetMusicVolumes(0.2f);
        skidAS.Volume = 0f;
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        Instance = this;
        uiAS = AddSource(null, loop: false);
        sfxAS = AddSource(null, loop: false);
        music1AS = AddSource(music1AC, loop: true, AudioGroup.Music);
        music2AS = AddSource(music2AC, loop: true, AudioGroup.Music);
        music3AS = AddSource(music3AC, loop: true, AudioGroup.Music);
        skidAS = AddSource(acSkid, loop: true);
        if (!musicOn)
            EnableMusic(false);
        SetMusicVolumes(maxVolume);
        music1AS.Play();
        skidAS.Volume = 0f;
        skidAS.Play();
    }

    /// <summary>
    /// Lets the run's music tiers sound or silences them. Disabled sources ignore every play
    /// request, so the scene stays silent of music while the tier logic runs on as usual; the
    /// next resume or tier change plays the current tier again.
    /// </summary>
    public void EnableMusic(bool on)
    {
        music1AS.Enabled = on;
        music2AS.Enabled = on;
        music3AS.Enabled = on;
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    private IEnumerator MusicChange()
    {
        // Sources are looked up from the current tier at every step, so when tiers change quickly
        // every routine still running works on the latest pair. A stopped source reports
        // position 0, so a change from silence happens at once.
        var beat = PreviousSource().Time % trackNext;
        if (beat >= 0.1f)
        {
            var lastBeat = beat;
            while (true)
            {
                yield return null;
                beat = PreviousSource().Time % trackNext;
                if (beat < lastBeat)
                    break;
                lastBeat = beat;
            }
            yield return null;
        }

        var next = MusicSource(currentMusic);
        next.Volume = 0f;
        PlayFrom(next, beat);

        for (var t = 0f; t <= 1f; t += 2f * Host.Time.FrameDeltaTime)
        {
            PreviousSource().Volume = maxVolume * (1f - t);
            MusicSource(currentMusic).Volume = maxVolume * t;
            yield return null;
        }
        // The fade's last step lands just short of 1; finish it so the new tier plays at full volume.
        MusicSource(currentMusic).Volume = maxVolume;
        PreviousSource().Volume = 0f;
        PreviousSource().Stop();
    }

    private IEnumerator ExplodeAfterCrash()
    {
        yield return new WaitForSecondsRealtime(ExplosionDelay);
        sfxAS.PlayOneShot(explosionSound, 1f);
    }

    private AudioSource MusicSource(int tier) => tier switch
    {
        2 => music2AS,
        3 => music3AS,
        _ => music1AS,
    };

    // The tier before the current one in the cycle 1 → 2 → 3 → 1.
    private AudioSource PreviousSource() => MusicSource(currentMusic == 1 ? 3 : currentMusic - 1);

    private static void PlayFrom(AudioSource source, float seconds)
    {
        // Play restarts a playing clip from 0 but starts a stopped one from its set position,
        // so a playing source is moved after its restart and a stopped one before its start.
        if (source.IsPlaying)
        {
            source.Play();
            source.Time = seconds;
        }
        else
        {
            source.Time = seconds;
            source.Play();
        }
    }

    private void SetMusicVolumes(float volume)
    {
        music1AS.Volume = volume;
        music2AS.Volume = volume;
        music3AS.Volume = volume;
    }

    private AudioSource AddSource(AudioClip? clip, bool loop, AudioGroup group = AudioGroup.Effects)
    {
        var source = GameObject.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        source.Group = group;
        return source;
    }

    // Which variant sounds is cosmetic, so it draws on the looks-only random source and never
    // shifts the sequence that shapes the run.
    private void PlayVariant(AudioClip[] variants, float volume)
    {
        if (variants.Length == 0)
        {
            Host.Log.Error($"{GameObject.Name}: an effect with variants has none to pick from.");
            return;
        }
        sfxAS.PlayOneShot(variants[Host.LooksRandom.Range(0, variants.Length)], volume);
    }
}
