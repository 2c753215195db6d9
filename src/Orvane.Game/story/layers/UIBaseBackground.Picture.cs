/*
 * Loads and sizes the picture that a background record names, and keeps a second picture and a
 * particle effect in step with it. For a fade-in, KeepOldPicture copies the current picture before
 * UpdateTexture replaces it, and the copy is dropped when the fade ends or is cut short.
 * UpdateParticle goes by the name of the loaded texture, so it runs after the texture is set.
 */
namespace Orvane.Game;

public partial class UIBaseBackground
{
    const string kBUNDLE_NAME = "BG", kBUNDLE_PATH = "Textures/BG/{0}";
    const float kIMAGE_MIN_WIDTH = 720, kIMAGE_MIN_HEIGHT = 1560, kINFERENCE_IMAGE_HEIGHT = 1560;

    [Bind] protected readonly Picture m_Texture = null!;

    /// <summary>Holds the old picture under the new one during a cross-fade.</summary>
    [Bind] readonly Picture m_DummyTexture = null!;

    [Bind] readonly List<VNBackgroundParticleData>? m_Particles = null;
    [Bind] readonly List<string>? m_ListOfStretchTexture = null, m_ListOfInferenceTexture = null;

    SObject? m_EnableParticle;

    public void DisposeDummyTexture()
    {
        m_DummyTexture.Texture = null;
        m_DummyTexture.Enabled = false;
    }

    public void DisposeParticle()
    {
        m_EnableParticle?.DisposeObject();
        m_EnableParticle = null;
    }

    protected virtual Texture? GetResource(string path) => VNTools.Load<Texture>(kBUNDLE_NAME, path);

    /// <summary>Shows the record's picture, with all that earlier directions did undone.</summary>
    protected void UpdateTexture(VNBackgroundData data)
    {
        var name = data.IMAGE_NAME;
        // A picture already shown is not loaded again, though its size, transform and look are
        // still reset below.
        if (m_Texture.Texture?.Name != name)
        {
            m_Texture.Texture = GetResource(string.Format(kBUNDLE_PATH, name));
            m_Texture.Enabled = m_Texture.Texture is not null;
        }

        // Without a picture the widget stays off, and what earlier directions left stays as it is.
        if (m_Texture.Texture is not null)
        {
            m_Texture.Enabled = true;
            m_Texture.FitToTexture();
            // Width and height are raised separately, so 600 by 1600 becomes 720 by 1600 and the
            // proportions change.
            if (m_ListOfStretchTexture?.Contains(name) == true)
                m_Texture.Size = Vector2.Max(m_Texture.Size, new Vector2(kIMAGE_MIN_WIDTH, kIMAGE_MIN_HEIGHT));
            // Scales both sides alike to a height of 1560: 500 by 780 is doubled to 1000 by 1560.
            if (m_ListOfInferenceTexture?.Contains(name) == true)
                m_Texture.Size *= kINFERENCE_IMAGE_HEIGHT / m_Texture.Height;
            View.ResetTransform();
            ResetLook();
        }

        UpdateParticle();
    }

    /// <summary>Back to the picture's own pixel size, in the middle, upright and unzoomed, in its own colours.</summary>
    void ResetPicture()
    {
        m_Texture.FitToTexture();
        View.ResetTransform();
        ResetLook();
    }

    /// <summary>
    /// Leaves position, scale and rotation alone; those belong to ResetTransform.
    /// </summary>
    protected void ResetLook()
    {
        m_Texture.Color = Color.White;
        m_Texture.Refraction = 0;
        View.Alpha = 1;
    }

    void KeepOldPicture()
    {
        m_DummyTexture.Texture = m_Texture.Texture;
        m_DummyTexture.Enabled = m_Texture.Texture is not null;
        m_DummyTexture.Size = m_Texture.Size;
    }

    /// <summary>
    /// Settling a fade-in early can find the new picture half transparent, hence the full alpha.
    /// </summary>
    void EndCrossFade()
    {
        DisposeDummyTexture();
        View.Alpha = 1;
    }

    void UpdateParticle()
    {
        var row = m_Particles?.Find(row => row.IMAGE_NAME == m_Texture.Texture?.Name);
        // The same particle keeps running without a restart, and two nulls also match: no row and
        // nothing to remove.
        if (row?.IMAGE_NAME == m_EnableParticle?.Node.Name)
            return;

        DisposeParticle();
        if (row is null)
            return;

        // The pool for this name is created once, before the first Pop from it.
        if (!VNParticleManager.Instance.HasKey(row.IMAGE_NAME))
            VNParticleManager.Instance.Create(row, 1);
        m_EnableParticle = VNParticleManager.Instance.Pop(row.IMAGE_NAME, View);
        m_EnableParticle?.Show();
    }
}
