using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Redoz.Engine.Raylib;

/// <summary>
/// One GPU texture per engine image, found through the image's backend slot so a draw costs no lookup.
/// The slot remembers its image, so a handle left over from another renderer is never trusted.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private sealed class Slot
    {
        public Engine.Image? image;
        public Texture2D texture;
        public int version;
    }

    private readonly List<Slot> slots = new();
    private byte[] scratch = Array.Empty<byte>();

    public int Count => slots.Count;

    /// <summary>The image's texture, uploaded on first use and again after the image changed.</summary>
    public Texture2D Get(Engine.Image image)
    {
        int handle = image.backendHandle;
        if ((uint)handle < (uint)slots.Count && ReferenceEquals(slots[handle].image, image))
        {
            var slot = slots[handle];
            if (slot.version != image.version)
            {
                Update(slot.texture, image);
                slot.version = image.version;
            }
            return slot.texture;
        }
        return Upload(image);
    }

    /// <summary>Uploads what changed: the whole image, or only the changed rows and columns of a large atlas page.</summary>
    private unsafe void Update(Texture2D texture, Engine.Image image)
    {
        var area = image.TakeChangedArea();
        if (area.IsEmpty || (area.width == image.width && area.height == image.height))
        {
            UpdateTexture(texture, image.pixels);
            return;
        }
        int rowBytes = area.width * 4;
        if (scratch.Length < rowBytes * area.height) scratch = new byte[rowBytes * area.height];
        for (int y = 0; y < area.height; y++)
            Buffer.BlockCopy(image.pixels, ((area.y + y) * image.width + area.x) * 4, scratch, y * rowBytes, rowBytes);
        fixed (byte* p = scratch) UpdateTextureRec(texture, new Rectangle(area.x, area.y, area.width, area.height), p);
    }

    private unsafe Texture2D Upload(Engine.Image image)
    {
        Texture2D texture;
        fixed (byte* pixels = image.pixels)
        {
            // Raylib copies the pixels to the GPU here; it never keeps or frees this pointer.
            var cpu = new Raylib_cs.Image
            {
                Data = pixels,
                Width = image.width,
                Height = image.height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = LoadTextureFromImage(cpu);
        }
        image.TakeChangedArea();
        // Hard pixel edges suit the game's pixel art; baked vector art is turned and scaled, so it is filtered.
        // Clamping stops sub-rects sampling their neighbours at the border.
        SetTextureFilter(texture, image.smoothSampling ? TextureFilter.Bilinear : TextureFilter.Point);
        SetTextureWrap(texture, TextureWrap.Clamp);
        image.backendHandle = slots.Count;
        slots.Add(new Slot { image = image, texture = texture, version = image.version });
        return texture;
    }

    public void Dispose()
    {
        foreach (var slot in slots)
        {
            if (slot.texture.Id != 0) UnloadTexture(slot.texture);
            if (slot.image is { } image && image.backendHandle >= 0) image.backendHandle = -1;
        }
        slots.Clear();
    }
}
