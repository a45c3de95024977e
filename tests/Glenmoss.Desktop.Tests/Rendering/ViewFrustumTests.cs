using System.Numerics;
using Glenmoss.Desktop.Rendering;

namespace Glenmoss.Desktop.Tests.Rendering;

public class ViewFrustumTests
{
    // A camera at the origin looking along +z, 60° high, 16:9.
    private static readonly ViewFrustum View = new(Vector3.Zero, Quaternion.Identity, 60f, 16f / 9f, 0.3f, 100f, false, 5f, 720);

    [Theory]
    [InlineData(0f, 0f, 10f, 0.5f, true)]      // straight ahead
    [InlineData(0f, 0f, -5f, 0.5f, false)]     // behind
    [InlineData(0f, 0f, 0.1f, 0.5f, true)]     // straddles the near plane
    [InlineData(0f, 0f, 150f, 1f, false)]      // beyond the far plane
    [InlineData(30f, 0f, 10f, 1f, false)]      // far off to the right
    [InlineData(0f, 6.2f, 10f, 0.5f, true)]    // just inside the top edge (tan 30° · 10 ≈ 5.77)
    [InlineData(0f, 8f, 10f, 0.5f, false)]     // above the view
    [InlineData(-10.8f, 0f, 10f, 1f, true)]    // the left edge is at about 10.3; the radius reaches over it
    public void Spheres_outside_the_view_are_skipped(float x, float y, float z, float radius, bool visible)
        => Assert.Equal(visible, View.MayContain(new Vector3(x, y, z), radius));

    [Fact]
    public void A_sphere_shows_half_as_large_at_twice_the_distance()
    {
        float near = View.ProjectedRadius(new Vector3(0, 0, 5), 0.5f);
        float far = View.ProjectedRadius(new Vector3(0, 0, 10), 0.5f);
        Assert.Equal(near / 2f, far, 3);
        // 0.5 of a 2·tan(30°)·5 = 5.77-unit-high view on 720 pixels.
        Assert.Equal(0.5f / (5f * MathF.Tan(MathF.PI / 6f)) * 360f, near, 2);
    }
}
