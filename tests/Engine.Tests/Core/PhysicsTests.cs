/*
 * Checks ray casts against boxes and spheres, and the mapping between screen points and rays. The
 * constructor puts a camera at z = 10 looking along -Z on an 800 × 600 screen, so the screen
 * centre (400, 300) aims at the origin. Tests place colliders around that line and check hits,
 * misses and distances. The host field is initialised before the constructor body, which needs it
 * to create objects.
 */
using System.Numerics;

namespace Tellumo.Engine.Tests.Core;

public sealed class PhysicsTests : IDisposable
{
    private readonly HeadlessHost host = new(800, 600);
    private readonly Camera camera;

    public PhysicsTests()
    {
        var eye = new GameObject("Main Camera") { tag = "MainCamera" };
        eye.transform.position = new Vector3(0, 0, 10);
        camera = eye.AddComponent<Camera>();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheNearestHitWinsAndReportsTheBodyAsOwner()
    {
        var body = new GameObject("Frog");
        body.AddComponent<PhysicsBody>();
        var leg = new GameObject("leg");
        leg.transform.SetParent(body.transform);
        leg.AddComponent<BoxCollider>();

        var far = new GameObject("Wall");
        far.transform.position = new Vector3(0, 0, -5);
        far.AddComponent<SphereCollider>().radius = 2f;

        Assert.True(Physics.Raycast(camera.ScreenPointToRay(new Vector2(400, 300)), out var hit));
        // The hit's transform is the parent that carries the PhysicsBody, while its collider is
        // the part that was struck.
        Assert.Equal("Frog", hit.transform.name);
        Assert.Equal("leg", hit.collider.name);
        // The default box is one unit wide, so its front face is at z = 0.5 and 9.5 from the
        // camera. Once the leg is off, the wall's near side at -5 + 2 = -3 gives 13.
        Assert.Equal(9.5f, hit.distance, 3);
        Assert.Equal(new Vector3(0, 0, 0.5f), hit.point);

        leg.SetActive(false);
        Assert.True(Physics.Raycast(camera.ScreenPointToRay(new Vector2(400, 300)), out hit));
        Assert.Equal("Wall", hit.transform.name);
        Assert.Equal(13f, hit.distance, 3);
    }

    [Fact]
    public void ScreenCornersMapThroughTheFieldOfView()
    {
        var ball = new GameObject("Ball");
        ball.transform.position = new Vector3(0, 0, 0);
        ball.AddComponent<SphereCollider>().radius = 0.2f;

        // Top right of the screen: 30 degrees up (half of a 60 degree view), further right by the aspect.
        var ray = camera.ScreenPointToRay(new Vector2(800, 600));
        var tan = MathF.Tan(MathF.PI / 6f);
        // tan 30° is about 0.577, times 4/3 about 0.770; dividing by the length 1.388 gives X of
        // about 0.555.
        Assert.Equal(Vector3.Normalize(new Vector3(tan * 800f / 600f, tan, -1f)).X, ray.direction.X, 4);
        Assert.False(Physics.Raycast(ray, out _));

        var screen = camera.WorldToScreenPoint(Vector3.Zero);
        // The third value is the depth in front of the camera, not a pixel coordinate.
        Assert.Equal(new Vector3(400, 300, 10), screen);
        Assert.True(Physics.Raycast(camera.ScreenPointToRay(new Vector2(screen.X, screen.Y)), out var hit));
        Assert.Equal("Ball", hit.transform.name);
    }

    [Fact]
    public void ScaledAndRotatedBoxesAreHitWhereTheyAre()
    {
        var box = new GameObject("Table");
        box.transform.position = new Vector3(3, 0, 0);
        box.transform.eulerAngles = new Vector3(0, 45, 0);
        box.transform.localScale = new Vector3(2, 0.2f, 2);
        box.AddComponent<BoxCollider>();

        var down = new Ray(new Vector3(3, 5, 0), -Vector3.UnitY);
        Assert.True(Physics.Raycast(down, out var hit));
        // The box is 0.2 high, so its top is at 0.1 and the ray from y = 5 travels 4.9. That is
        // also why a limit of 4 misses.
        Assert.Equal(4.9f, hit.distance, 3);
        Assert.Equal(Vector3.UnitY, hit.normal);

        // Turned by 45 degrees, the 2 × 2 top reaches √2 ≈ 1.414 from its centre, to x ≈ 4.414, so
        // 4.5 is just outside.
        Assert.False(Physics.Raycast(new Ray(new Vector3(4.5f, 5, 0), -Vector3.UnitY), out _));
        Assert.False(Physics.Raycast(down, out _, maxDistance: 4f));
    }
}
