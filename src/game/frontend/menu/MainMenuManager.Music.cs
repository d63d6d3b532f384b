/*
 * Fades the title's and the main menu's music against each other with per-frame countdowns, and
 * turns taps and the Back key into screen changes. ReadMusicVolumes stores both sources' volumes
 * before any fade touches them; the fades scale those values and stopping restores them. A tap on
 * the title runs LeaveTouchMusic, which starts the fades, and then SetScreen. TickMusic advances
 * whichever fades are flagged, so a method that starts or stops a piece must also set the flags.
 */
namespace Brightmoor.Game;

// The two pieces of menu music, and the keys that leave the title or go back.
public sealed partial class MainMenuManager
{
    private float _touchMusicVolume = 1f;
    private float _mainMusicVolume = 1f;
    private float _touchFadeLeft;
    private float _touchFadeTotal;
    private bool _touchFading;
    private float _mainFadeLeft;
    private bool _mainFading;
    /// <summary>
    /// The volume when the fade-out began, which may be below _mainMusicVolume if a fade-in was
    /// still under way, so the level falls from there without a jump.
    /// </summary>
    private float _mainFadeOutFrom;
    private float _mainFadeOutTotal;
    private float _mainFadeOutLeft;
    private bool _mainFadingOut;

    /// <summary>Fades the main music out with the loading screen's black; 0 or less stops it at once.</summary>
    public void FadeOutMainMenuMusic(float seconds)
    {
        if (MainMenuMusic == null || !MainMenuMusic.IsPlaying)
        {
            return;
        }

        // The fade-in ends first; left running, it would go on writing the volume after StopMain
        // had restored it.
        _mainFading = false;
        if (seconds <= 0f)
        {
            StopMain();
            return;
        }

        (_mainFadingOut, _mainFadeOutFrom, _mainFadeOutTotal, _mainFadeOutLeft) = (
            true,
            MainMenuMusic.Volume,
            seconds,
            seconds
        );
    }

    private void ReadMusicVolumes()
    {
        _touchMusicVolume = TouchToStartMusic != null ? TouchToStartMusic.Volume : 1f;
        _mainMusicVolume = MainMenuMusic != null ? MainMenuMusic.Volume : 1f;
    }

    private void StartTouchMusic()
    {
        if (MainMenuMusic != null)
        {
            StopMain();
            (_mainFading, _mainFadingOut) = (false, false);
        }

        if (TouchToStartMusic != null)
        {
            // Coming back to the title during its fade-out cancels that fade, or TickMusic would
            // stop the music moments later. A piece still playing is not restarted.
            _touchFading = false;
            (TouchToStartMusic.Loops, TouchToStartMusic.Volume) = (true, _touchMusicVolume);
            if (!TouchToStartMusic.IsPlaying)
            {
                TouchToStartMusic.Play();
            }
        }
    }

    private void LeaveTouchMusic()
    {
        if (TouchToStartMusic != null && TouchToStartMusic.IsPlaying)
        {
            if (TouchToStartMusicFadeOut <= 0f)
            {
                TouchToStartMusic.Stop();
                TouchToStartMusic.Volume = _touchMusicVolume;
            }
            else
            {
                (_touchFading, _touchFadeLeft, _touchFadeTotal) = (
                    true,
                    TouchToStartMusicFadeOut,
                    TouchToStartMusicFadeOut
                );
            }
        }

        if (MainMenuMusic != null && MainMenuMusic.Clip is SoundClip clip)
        {
            MainMenuMusic.Loops = true;
            MainMenuMusic.Play();
            // The start time stays at least 0.05 seconds short of the clip's end: a start of 45 in
            // a 30-second clip becomes 29.95. The inner Max keeps the upper bound from going below
            // 0 for very short clips, which Math.Clamp would reject with an exception.
            MainMenuMusic.Time = Math.Clamp(MainMenuMusicStartTime, 0f, MathF.Max(clip.Length - 0.05f, 0f));
            _mainFadingOut = false;
            _mainFading = MainMenuMusicFadeIn > 0f;
            _mainFadeLeft = MainMenuMusicFadeIn;
            MainMenuMusic.Volume = _mainFading ? 0f : _mainMusicVolume;
        }
    }

    /// <summary>
    /// Callers check MainMenuMusic for null first. The volume is restored so that the next Play
    /// does not inherit a faded level.
    /// </summary>
    private void StopMain()
    {
        MainMenuMusic!.Stop();
        MainMenuMusic.Volume = _mainMusicVolume;
    }

    private void TickMusic(float delta)
    {
        if (_touchFading && TouchToStartMusic != null)
        {
            _touchFadeLeft -= delta;
            // With a 1.5-second fade and 0.75 seconds left, the volume is half of
            // _touchMusicVolume. Saturate holds it at 0 when the last frame overshoots.
            TouchToStartMusic.Volume = _touchMusicVolume * Maths.Saturate(_touchFadeLeft / _touchFadeTotal);
            if (_touchFadeLeft <= 0f)
            {
                _touchFading = false;
                TouchToStartMusic.Stop();
                TouchToStartMusic.Volume = _touchMusicVolume;
            }
        }

        if (_mainFading && MainMenuMusic != null)
        {
            _mainFadeLeft -= delta;
            // The share left is inverted so that the volume rises: 0.5 of 1.5 seconds left gives
            // about two thirds of _mainMusicVolume.
            MainMenuMusic.Volume = _mainMusicVolume * (1f - Maths.Saturate(_mainFadeLeft / MainMenuMusicFadeIn));
            _mainFading = _mainFadeLeft > 0f;
        }

        if (_mainFadingOut && MainMenuMusic != null)
        {
            _mainFadeOutLeft -= delta;
            MainMenuMusic.Volume = _mainFadeOutFrom * Maths.Saturate(_mainFadeOutLeft / _mainFadeOutTotal);
            if (_mainFadeOutLeft <= 0f)
            {
                _mainFadingOut = false;
                StopMain();
            }
        }
    }

    private void TickInput(float delta)
    {
        if (CurrentScreen == Screens.TouchToStart)
        {
            if (_tapToStartCooldown > 0f)
            {
                _tapToStartCooldown -= delta;
            }

            // A tap during the cooldown or a transition is not remembered; the player has to tap
            // again.
            if (TapAnywhereToStart && !_transitioning && _tapToStartCooldown <= 0f && WasTapped())
            {
                LeaveTouchMusic();
                SetScreen(Screens.MainMenu);
            }

            return;
        }

        // Escape while the next scene loads would bring the menu back over the loading screen.
        var isLoading = LoadingScreenManager.Instance is { IsLoading: true };
        if (Input.WasPressed("Back") && !Focus.ConsumedBack && !isLoading)
        {
            Back();
        }
    }

    /// <summary>
    /// A touch counts in the frame it begins, so a finger already resting on the screen does not
    /// start the game.
    /// </summary>
    private static bool WasTapped() =>
        Input.WasAnyKeyPressed || Input.Touches.Any(touch => touch.Phase == TouchPhase.Began);
}
