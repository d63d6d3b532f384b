/*
 * Moves the quest banner through the phases Hidden, In, Hold and Out. The static methods mostly
 * just set the phase and the hold time; UpdateQuestInstruction does the moving and spends one
 * frame's time per call, so it has to run once a frame. ApplyQuestInstruction turns _questAnim
 * into the banner's position and the health bars' alpha. The timing is unscaled, so the banner
 * also slides while game time stands still. The minimap methods stand apart and switch its
 * material, colour, tap and signs together.
 */
namespace Brightmoor.Game;

// The quest banner's slide in and out, and the minimap's two states. The banner's content is QuestInstructionHUD's.
public sealed partial class GameplayHUD
{
    public const float QUEST_INSTRUCTION_HOLD_TIME = 4f;
    public const float QUEST_INSTRUCTION_ANIM_TIME = 0.35f;

    public UiRect? QuestInstructionUI;

    /// <summary>The banner's horizontal position when hidden, then when shown.</summary>
    public Vector2 QuestInstruction_X_Position = new(-500f, 8f);

    private QuestInstructionPhase _questPhase;
    private float _questAnim;
    private float _questHold;

    public QuestInstructionPhase QuestPhase => _questPhase;

    /// <summary>Slides the banner in, or holds it for longer if it is in.</summary>
    public static void ShowQuestInstruction()
    {
        if (Instance.OrNull() is not { } hud)
        {
            return;
        }

        hud._questHold = QUEST_INSTRUCTION_HOLD_TIME;
        // A banner that is holding only gets its time back. In other phases _questAnim is kept, so
        // a banner caught sliding out turns round where it is, without a jump.
        if (hud._questPhase != QuestInstructionPhase.Hold)
        {
            hud._questPhase = QuestInstructionPhase.In;
            PlayQuestSound();
        }
    }

    public static void HideQuestInstruction()
    {
        if (Instance.OrNull() is { _questPhase: not QuestInstructionPhase.Hidden } hud)
        {
            // Silent, unlike a hold that runs out by itself; the update then runs _questAnim down.
            hud._questPhase = QuestInstructionPhase.Out;
        }
    }

    public static void ForceHideQuestInstruction()
    {
        if (Instance.OrNull() is { } hud)
        {
            (hud._questPhase, hud._questAnim, hud._questHold) = (QuestInstructionPhase.Hidden, 0f, 0f);
            // Applied here because the update does nothing in the Hidden phase. It puts the banner
            // at -500 and the health bars back at full alpha.
            hud.ApplyQuestInstruction();
        }
    }

    public static void SetMinimapVisible(bool visible)
    {
        if (Instance.OrNull() is { } hud)
        {
            hud.SetMinimapNoise(!visible);
            hud.MinimapHud.OrNull()?.SetVisibleX(visible);
        }
    }

    /// <summary>The minimap's look while there is no signal, as in space: dark, noisy and not to be tapped.</summary>
    public void SetMinimapNoise(bool on)
    {
        if (MinimapNoiseMaterial != null)
        {
            MinimapNoiseMaterial.SetKeyword(MinimapNoiseKeyword, on);
            MinimapNoiseMaterial.Set(MinimapNoiseToggle, on ? 1f : 0f);
        }

        if (GameplayMinimap != null)
        {
            GameplayMinimap.Color = (on ? Color.Black : Color.White).WithAlpha(GameplayMinimap.Color.A);

            // With no signal there is no map to open, so its tap goes nowhere either.
            GameplayMinimap.Owner.Get<Button>().OrNull()?.IsInteractable = !on;
        }

        MinimapRenderer.Instance.OrNull()?.Interactable = !on;

        foreach (var sign in MinimapHud_NoSignal)
        {
            sign.OrNull()?.SetActive(on);
        }
    }

    private static void PlayQuestSound() => AudioUtils.PlayAudio("Interface", "Quest", 0);

    private void UpdateQuestInstruction()
    {
        if (QuestInstructionUI == null)
        {
            return;
        }

        // A share of the slide, not seconds: a frame of 0.035 seconds moves _questAnim by 0.1.
        var step = Clock.UnscaledDelta / QUEST_INSTRUCTION_ANIM_TIME;
        switch (_questPhase)
        {
            case QuestInstructionPhase.In:
                _questAnim = Maths.MoveTowards(_questAnim, 1f, step);
                ApplyQuestInstruction();
                var barsHaveGone = HealthBarCanvas == null || HealthBarCanvas.Alpha <= 0f;
                // The comparison relies on the shown position lying to the right of the hidden
                // one. The hold time is set afresh on arrival, so the slide takes nothing from it.
                if (barsHaveGone && QuestInstructionUI.AnchoredPosition.X >= QuestInstruction_X_Position.Y)
                {
                    (_questHold, _questPhase) = (QUEST_INSTRUCTION_HOLD_TIME, QuestInstructionPhase.Hold);
                }

                break;
            case QuestInstructionPhase.Hold:
                // The hold isn't used up during an internal pause, such as the mission-failed and
                // dead screens take.
                if (!KALOTimeManager.isInternalPaused)
                {
                    _questHold -= Clock.UnscaledDelta;
                    if (_questHold <= 0f)
                    {
                        _questPhase = QuestInstructionPhase.Out;
                        PlayQuestSound();
                    }
                }

                break;
            case QuestInstructionPhase.Out:
                _questAnim = Maths.MoveTowards(_questAnim, 0f, step);
                ApplyQuestInstruction();
                if (_questAnim <= 0f)
                {
                    _questPhase = QuestInstructionPhase.Hidden;
                }

                break;
        }
    }

    /// <summary>The banner slides over where the bars stand, so they give way to it.</summary>
    private void ApplyQuestInstruction()
    {
        var eased = Maths.Smooth(_questAnim);
        if (QuestInstructionUI != null)
        {
            var (hidden, shown) = (QuestInstruction_X_Position.X, QuestInstruction_X_Position.Y);
            var position = QuestInstructionUI.AnchoredPosition;
            // At an eased value of 0.5 the banner is at -500 + 508 * 0.5 = -246, and the bars are
            // at alpha 0.5.
            QuestInstructionUI.AnchoredPosition = position with { X = hidden + (shown - hidden) * eased };
        }

        HealthBarCanvas.OrNull()?.Alpha = 1f - eased;
    }
}
