/*
 * Checks who owns a renderer's material and when it is copied, shared or destroyed. SharedMaterial
 * assigns a material that several renderers may use, Material gives the renderer a copy of its
 * own, and ActiveMaterial is the one it draws with. The tests write through one of these and read
 * through the others to show that a change stays with its owner. The last test needs no host, as
 * it works on materials alone.
 */
using Platform;
using Xunit;

namespace Platform.Tests.Rendering;

public class MaterialTests
{
    [Fact]
    public void The_first_write_through_a_renderer_copies_its_shared_material()
    {
        using var host = DrawKit.NewHost();
        host.With(() =>
        {
            var shared = new Material(Shaders.Dissolve) { Name = "Noise" };
            shared.SetFloat(Shaders.MixOpacity, 1f);
            var a = DrawKit.Quad("a");
            var b = DrawKit.Quad("b");
            a.SharedMaterial = b.SharedMaterial = shared;

            // Reading Material makes the copy, and later reads return that same object, so this
            // write reaches only a. The shared material and b keep the value 1.
            a.Material.SetFloat(Shaders.MixOpacity, 0.25f);

            Assert.Equal(0.25f, a.Material.GetFloat(Shaders.MixOpacity));
            Assert.Equal(1f, shared.GetFloat(Shaders.MixOpacity));
            Assert.Same(shared, b.SharedMaterial);
            Assert.Same(a.Material, a.Material);
            Assert.Same(a.Material, a.ActiveMaterial);
            Assert.Equal("Noise (copy)", a.Material.Name);
            Assert.Equal(Shaders.Dissolve, a.Material.ShaderName);
        });
    }

    [Fact]
    public void The_copy_is_destroyed_with_its_owner_and_the_shared_material_is_not()
    {
        using var host = DrawKit.NewHost();
        Material shared = null!, copy = null!, childCopy = null!;
        SceneObject owner = null!;
        host.With(() =>
        {
            shared = new Material(Shaders.Liquid);
            var r = DrawKit.Quad("tube");
            r.SharedMaterial = shared;
            // Reading Material is enough to create the copy, with no write needed. The child gets
            // one too, to show that destroying the parent object also releases copies further
            // down.
            copy = r.Material;
            var child = DrawKit.Quad("child", parent: r.Transform);
            child.SharedMaterial = shared;
            childCopy = child.Material;
            owner = r.SceneObject;
        });
        host.RunFrames(1);
        host.With(() => EngineObject.Destroy(owner));
        // Destroy takes effect with the next frame, so the copy is still usable straight after the
        // call.
        Assert.False(copy.IsDestroyed);
        host.RunFrames(1);
        Assert.True(copy.IsDestroyed);
        Assert.True(childCopy.IsDestroyed);
        Assert.False(shared.IsDestroyed);
    }

    [Fact]
    public void Replacing_the_material_releases_the_copy()
    {
        using var host = DrawKit.NewHost();
        host.With(() =>
        {
            var r = DrawKit.Quad("r");
            var first = r.Material;
            var glow = new Material(Shaders.Fader);
            // Assigning a shared material drops the renderer's own copy at once, with no frame run
            // in between. References kept to the old copy, such as first, then point to a
            // destroyed material.
            r.SharedMaterial = glow;
            Assert.True(first.IsDestroyed);
            Assert.False(r.HasOwnMaterial);
            Assert.Same(glow, r.ActiveMaterial);
        });
    }

    [Fact]
    public void A_copied_renderer_never_writes_into_the_originals_copy()
    {
        using var host = DrawKit.NewHost();
        host.With(() =>
        {
            var r = DrawKit.Quad("original");
            r.SharedMaterial = new Material(Shaders.Dissolve);
            r.Material.SetFloat(Shaders.MixOpacity, 0.5f);
            // The clone starts with the original's look but does not own its copy. Its first use
            // of Material makes a separate one, so writing 0 leaves the original at 0.5, and
            // destroying the clone leaves the original's material alive.
            var clone = EngineObject.Instantiate(r.SceneObject).GetComponent<SpriteRenderer>()!;
            // It draws like the original until it writes.
            Assert.Equal(0.5f, clone.ActiveMaterial!.GetFloat(Shaders.MixOpacity));
            clone.Material.SetFloat(Shaders.MixOpacity, 0f);
            Assert.Equal(0.5f, r.Material.GetFloat(Shaders.MixOpacity));
            Assert.Equal(0f, clone.Material.GetFloat(Shaders.MixOpacity));
            EngineObject.DestroyImmediate(clone.SceneObject);
            Assert.False(r.Material.IsDestroyed);
        });
    }

    [Fact]
    public void Missing_properties_read_as_defaults_and_a_copy_keeps_every_kind()
    {
        var m = new Material(Shaders.Sky);
        // A property that was never set reads as 0 for a float and white for a colour, rather than
        // failing.
        Assert.Equal(0f, m.GetFloat("_Step"));
        Assert.Equal(Color.White, m.GetColor("_Color1"));
        m.SetFloat("_Step", 80f);
        m.SetColor("_Color2", Color.Blue);
        m.SetVector("_Offset", new Vector4(1, 2, 3, 4));
        var tex = new Texture2D(2, 2);
        m.MainTexture = tex;
        m.MainTextureScale = new Vector2(3, 1);
        var copy = new Material(m);
        Assert.Equal(80f, copy.GetFloat("_Step"));
        Assert.Equal(Color.Blue, copy.GetColor("_Color2"));
        Assert.Equal(new Vector4(1, 2, 3, 4), copy.GetVector("_Offset"));
        // The texture is shared by reference between the material and its copy, while the values
        // are the copy's own.
        Assert.Same(tex, copy.MainTexture);
        Assert.Equal(new Vector2(3, 1), copy.MainTextureScale);
        // Version changes with a write, so a reader can tell that the material is different by
        // comparing numbers. The new property stays out of m, as the two keep separate property
        // sets.
        int v = copy.Version;
        copy.SetFloat("_Size", 0.0015f);
        Assert.NotEqual(v, copy.Version);
        Assert.False(m.HasProperty("_Size"));
    }
}
