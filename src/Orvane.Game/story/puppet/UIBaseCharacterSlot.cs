/*
 * Shows one script record on a slot and runs its fade or zoom as a routine. UpdateUI stores the
 * record in m_Data, draws the parts, then calls UpdateEffect, which steps the effect frame by
 * frame through ApplyEffect into SetAlpha or SetZoom. Here IsProgress stays true until the effect
 * ends or FinishDirection cuts it short. The steps read m_Data, so it has to be set before they
 * run.
 */
namespace Orvane.Game;

/// <summary>One character of a script step: where it stands and how it comes and goes.</summary>
public partial class UIBaseCharacterSlot : SObject
{
    public enum kIMAGE_TYPE { Body, Face, Eyes, Mouth }

    protected const float kDURATION = 1;
    protected const float kZOOM_IN_SCALE = 1.5f;

    [Bind] protected List<VNCharacterPosition>? m_ListOfPosition;
    protected VNCharacterData? m_Data;
    protected bool m_IsProgress;
    protected Routine? m_Coroutine;

    /// <summary>
    /// A number that the enum lacks counts as no effect, so the slot does not wait for it.
    /// </summary>
    public static bool IsDefinefEffect(VNCharacterData data) => Enum.IsDefined(data.EFFECT);

    public bool IsProgress() => m_IsProgress;

    public virtual void UpdateUI(VNCharacterData data, int depth)
    {
        m_Data = data;
        // Raised before UpdateEffect, whose callback lowers it again, at once when the record has
        // no effect.
        m_IsProgress = true;
        UpdateBody();
        UpdateFace();
        UpdateEyes();
        UpdateMouth();
        UpdateCostume();
        Show();
        UpdatePosition();
        UpdateEffect();
    }

    public virtual void UpdateCostume() { }

    /// <summary>Jumps to the end of the fade or zoom, and forgets the record.</summary>
    public virtual void FinishDirection()
    {
        StopDirection();
        if (m_Data is { EFFECT: VNCharacterData.kEFFECT.ZoomIn or VNCharacterData.kEFFECT.ZoomOut })
            m_TextureOfBody?.Node.Pivot = Pivots.Top;
        if (m_Data is not null)
            ApplyEffect(m_Data.EFFECT, 1);
        // Stopping the routine skips its closing callback, so the flag is lowered here.
        m_IsProgress = false;
        m_Data = null;
    }

    public override void DisposeObject()
    {
        StopDirection();
        ClearPictures();
        m_Data = null;
        PoolManager.Instance.Push(this);
    }

    protected static Vector2? PositionOf(List<VNCharacterPosition>? positions, int? code) => positions?.Find(row => row.CODE == code)?.POS;

    protected virtual void UpdatePosition() => Node.Position = PositionOf(m_ListOfPosition, (int?)m_Data?.POSITION) ?? Node.Position;

    protected virtual void UpdateEffect()
    {
        StopDirection();
        var routine = StartEffect(then: () => (m_IsProgress, m_Coroutine) = (false, null));
        // A routine that is already over has run the callback, which cleared m_Coroutine; storing
        // it now would leave a dead routine in the field.
        m_Coroutine = routine is { IsRunning: true } ? routine : null;
    }

    protected virtual void SetAlpha(float alpha)
    {
        m_TextureOfBody?.Alpha = alpha;
        m_WidgetOfFace?.Alpha = alpha;
    }

    /// <summary>The scale that a zoom-in reaches and a zoom-out leaves.</summary>
    protected virtual float ZoomScale => kZOOM_IN_SCALE;

    protected virtual void SetZoom(float scale) => m_TextureOfBody?.Node.Scale = new Vector2(scale);

    protected virtual void StopDirection()
    {
        m_Coroutine?.Stop();
        m_Coroutine = null;
    }

    /// <summary>Starts the record's fade or zoom. Without one, <paramref name="then"/> runs at once.</summary>
    protected Routine? StartEffect(Action? then = null)
    {
        if (m_Data is { EFFECT: not VNCharacterData.kEFFECT.None } data && IsDefinefEffect(data))
            return StartEffect(data.EFFECT, then);

        then?.Invoke();
        return null;
    }

    /// <summary>Runs that fade or zoom over the shown record's duration.</summary>
    protected Routine StartEffect(VNCharacterData.kEFFECT effect, Action? then = null) =>
        StartRoutine(RunEffect(effect, m_Data is { DURATION: not 0 } data ? data.DURATION : kDURATION, then));

    Steps RunEffect(VNCharacterData.kEFFECT effect, float duration, Action? then)
    {
        // Time starts at one frame's delta and stays below the duration. With 1 second and 0.25 a
        // frame, the shares are 0.25, 0.5 and 0.75, and the call after the loop lands on exactly
        // 1.
        for (var time = Time.Delta; time < duration; time += Time.Delta)
        {
            ApplyEffect(effect, time / duration);
            yield return Wait.Frame;
        }

        ApplyEffect(effect, 1);
        then?.Invoke();
    }

    /// <summary>
    /// The share runs up to 1, and the Out effects mirror it. With a ZoomScale of 1.5, a share of
    /// 0.25 gives 1.125 for ZoomIn and 1.375 for ZoomOut.
    /// </summary>
    void ApplyEffect(VNCharacterData.kEFFECT effect, float share)
    {
        if (effect is VNCharacterData.kEFFECT.FadeIn or VNCharacterData.kEFFECT.FadeOut)
            SetAlpha(effect == VNCharacterData.kEFFECT.FadeIn ? share : 1 - share);
        else if (effect is VNCharacterData.kEFFECT.ZoomIn or VNCharacterData.kEFFECT.ZoomOut)
            SetZoom(float.Lerp(1, ZoomScale, effect == VNCharacterData.kEFFECT.ZoomIn ? share : 1 - share));
    }
}
