/*
 * Loads a character's still pictures by the numbers in m_Data and puts them on the slot's widgets.
 * UpdateBody shows the body, and UpdateFace then replaces it with a new texture that has the face
 * copied in, so the body has to be loaded first. UpdateEyes and UpdateMouth fill their rows of
 * frames. Loading goes through Find, which builds the path from CODE and asks the overridable
 * hooks for file, bundle and texture.
 */
namespace Orvane.Game;

/// <summary>A character made of still pictures: a body with the face baked in, and rows of eye and mouth frames.</summary>
public partial class UIBaseCharacterSlot
{
    const string kBUNDLE_NAME = "Character";
    const string kBUNDLE_PATH = "Textures/Character/Char_{0}/";
    const string kIMAGE_BODY_NAME = "body_";
    const string kIMAGE_FACE_NAME = "face_";
    const string kIMAGE_EYES_NAME = "eyes_";
    const string kIMAGE_MOUTH_NAME = "mouth_";

    [Bind] protected Picture? m_TextureOfBody;
    [Bind] protected Node? m_WidgetOfFace;
    [Bind] protected Node? m_RootOfEyes;
    [Bind] protected Node? m_RootOfMouth;
    [Bind] protected Picture[]? m_TextureOfEyes;
    [Bind] protected Picture[]? m_TextureOfMouth;
    [Bind] protected List<VNCharacterPosition>? m_ListOfBodyPosition;
    [Bind] protected List<VNCharacterPosition>? m_ListOfFacePosition;
    [Bind] protected List<VNCharacterPosition>? m_ListOfEyesPosition;
    [Bind] protected List<VNCharacterPosition>? m_ListOfMouthPosition;
    [Bind] protected Vector2 m_Pivot = Pivots.Top;
    [Bind] protected bool m_IsEyesDirection = true;
    [Bind] protected bool m_IsMouthDirection = true;
    protected bool m_IsEyesImg;
    protected bool m_IsActiveMouth;

    /// <summary>Copies the face's opaque pixels into the body, centred at a point measured from the middle of the body's top edge.</summary>
    public static Texture CombineFace(Texture body, Texture face, Vector2 position)
    {
        var (pixels, facePixels) = (body.GetPixels(), face.GetPixels());
        // Row 0 is the top, while position.Y counts upwards, so a face below the top edge has a
        // negative Y. Body 400x1000, face 100x120 and position (10, -200) give left 160, bottom
        // 740 and top 140: the face covers rows 140 to 259, centred 200 below the edge. Heights of
        // unlike parity move it up one more row.
        var left = (int)MathF.Ceiling((body.PixelWidth - face.PixelWidth) / 2f) + (int)position.X;
        var bottom = (int)MathF.Ceiling(body.PixelHeight - (face.PixelHeight / 2f)) + ((body.PixelHeight + face.PixelHeight) % 2) + (int)position.Y;
        var top = body.PixelHeight - bottom - face.PixelHeight;
        // The loop bounds cut off what hangs over the body; otherwise a pixel could land in a
        // neighbouring row or outside the array.
        for (var y = Math.Max(0, -top); y < Math.Min(face.PixelHeight, body.PixelHeight - top); y++)
        {
            for (var x = Math.Max(1, -left); x < Math.Min(face.PixelWidth, body.PixelWidth - left); x++)
            {
                // Nothing is blended: a pixel with any other alpha leaves the body's own in place.
                if (facePixels[(y * face.PixelWidth) + x] is { A: 1 } pixel)
                    pixels[((top + y) * body.PixelWidth) + left + x] = pixel;
            }
        }

        return Texture.FromPixels("", body.PixelWidth, body.PixelHeight, pixels);
    }

    protected virtual bool TryGetFacePosition(out Vector2 pos)
    {
        var found = PositionOf(m_ListOfFacePosition, m_Data?.CODE);
        pos = found ?? default;
        return found is not null;
    }

    protected virtual void UpdateBody()
    {
        // Load also returns false for an unchanged picture. The path contains CODE, as does the
        // position lookup, so the place can then stay as it is.
        if (m_TextureOfBody is null || m_Data is null || !Load(m_TextureOfBody, kIMAGE_TYPE.Body, kIMAGE_BODY_NAME, m_Data.BODY))
            return;

        m_TextureOfBody.Node.Pivot = m_Pivot;
        m_TextureOfBody.Node.Position = PositionOf(m_ListOfBodyPosition, m_Data.CODE) ?? default;
    }

    protected virtual void UpdateFace()
    {
        var hasFace = TryGetFacePosition(out var position);
        m_WidgetOfFace?.Position = position;
        if (!hasFace || m_Data is null)
            return;

        // The face goes onto whatever body is shown, an earlier combined one included, so
        // UpdateBody has to run first to bring back the plain body. A missing face other than
        // Default leaves the body as it is.
        if (Find(kIMAGE_TYPE.Face, kIMAGE_FACE_NAME, m_Data.FACE) is not { } face)
        {
            // The plain face is the body's own.
            if (m_Data.FACE == (int)VNCharacterData.kFACE.Default)
                UpdateBody();
        }
        else if (m_TextureOfBody?.Texture is { } body)
            m_TextureOfBody.Texture = CombineFace(body, face, position);
    }

    /// <summary>Every frame is loaded whatever the record says: the face alone follows FACE.</summary>
    protected virtual void UpdateEyes()
    {
        m_IsEyesImg = m_IsEyesDirection && m_TextureOfEyes is { Length: > 0 };
        if (m_IsEyesImg)
            LoadFrames(m_TextureOfEyes!, kIMAGE_TYPE.Eyes, kIMAGE_EYES_NAME, m_RootOfEyes, m_ListOfEyesPosition, isReload: false);
    }

    protected virtual void UpdateMouth()
    {
        // With no record or MOUTH 0 the frames are left untouched, not cleared.
        m_IsActiveMouth = m_Data is { MOUTH: not 0 };
        if (m_IsMouthDirection && m_IsActiveMouth && m_TextureOfMouth is { Length: > 0 })
            LoadFrames(m_TextureOfMouth, kIMAGE_TYPE.Mouth, kIMAGE_MOUTH_NAME, m_RootOfMouth, m_ListOfMouthPosition, isReload: true);
    }

    protected virtual string GetImageFileName(kIMAGE_TYPE type, string prefix, int code) => $"{prefix}{code}";

    protected virtual string GetBundleName(kIMAGE_TYPE type, int code) => kBUNDLE_NAME;

    protected virtual Texture? GetResource(kIMAGE_TYPE type, string path, int code) => VNTools.Load<Texture>(GetBundleName(type, code), path);

    Texture? Find(kIMAGE_TYPE type, string prefix, int number) =>
        GetResource(type, string.Format(kBUNDLE_PATH, m_Data!.CODE) + GetImageFileName(type, prefix, number), m_Data.CODE);

    /// <summary>False when the widget shows that picture already, unless it is to be reloaded all the same.</summary>
    bool Load(Picture widget, kIMAGE_TYPE type, string prefix, int number, bool isReload = false)
    {
        // A combined body is a new texture and differs from the loaded one, so the plain body is
        // put back here. Returning early also leaves Enabled and Alpha alone; a reload sets them
        // again.
        var texture = Find(type, prefix, number);
        if (!isReload && texture is not null && texture == widget.Texture)
            return false;

        (widget.Texture, widget.Enabled) = (texture, texture is not null);
        if (texture is not null)
            widget.Alpha = 1;
        widget.FitToTexture();
        return true;
    }

    void LoadFrames(Picture[] frames, kIMAGE_TYPE type, string prefix, Node? root, List<VNCharacterPosition>? positions, bool isReload)
    {
        // File numbers start at 1: three eye frames load eyes_1 to eyes_3. A missing file switches
        // off its own widget only.
        foreach (var (index, frame) in frames.Index())
            Load(frame, type, prefix, index + 1, isReload);
        // Without an entry the root keeps its place, whereas the body goes to zero.
        root?.Position = PositionOf(positions, m_Data?.CODE) ?? root.Position;
    }

    void ClearPictures()
    {
        // Arrays that are not bound count as empty. With no texture left, the next Load cannot
        // take its early return.
        foreach (var picture in (Picture?[])[m_TextureOfBody, .. m_TextureOfEyes ?? [], .. m_TextureOfMouth ?? []])
            picture?.Texture = null;
    }
}
