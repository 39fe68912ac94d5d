namespace Marblefall.Engine.Cameras;

/// <summary>The window the world is shown in: its size in pixels, set by the host, and the cameras that look into it.</summary>
public sealed class Display
{
    private readonly List<Camera> cameras = new();

    /// <summary>Width and height in pixels; a portrait phone-like window until the host says otherwise.</summary>
    public int Width { get; private set; } = 1080;
    public int Height { get; private set; } = 1920;

    public float Aspect => Height == 0 ? 1f : (float)Width / Height;

    public void SetSize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }

    /// <summary>The first active camera tagged "MainCamera", else the first active camera, else null.</summary>
    public Camera? MainCamera
    {
        get
        {
            for (var i = 0; i < cameras.Count; i++)
                if (cameras[i].Owner.Tag == Camera.MainCameraTag) return cameras[i];
            return cameras.Count > 0 ? cameras[0] : null;
        }
    }

    internal void Add(Camera camera)
    {
        if (!cameras.Contains(camera)) cameras.Add(camera);
    }

    internal void Remove(Camera camera) => cameras.Remove(camera);
}
