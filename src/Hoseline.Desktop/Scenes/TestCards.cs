using System.Numerics;
using Hoseline.Engine.Core;

namespace Hoseline.Desktop.Scenes;

/// <summary>
/// The renderer's visual checks. For now they hold named objects in known places: a camera, a
/// ground, primary-coloured boxes, a grid of city blocks; meshes and materials are added to them
/// once the engine's rendering data is in.
/// </summary>
public static class TestCards
{
    public const string TestCard = "testcard";
    public const string City = "testcard-city";
    public const string CameraName = "Main Camera";

    public static void BuildTestCard(Scene scene)
    {
        AddCamera(new Vector3(0f, 3f, -10f), Vector3.Zero);
        Place("Sun", new Vector3(0f, 20f, 0f), Vector3.One).transform.localEulerAngles = new Vector3(50f, -30f, 0f);
        Place("Ground", Vector3.Zero, new Vector3(20f, 0.1f, 20f));
        Place("Box Red", new Vector3(-3f, 0.5f, 0f), Vector3.One);
        Place("Box Green", new Vector3(0f, 0.5f, 0f), Vector3.One);
        Place("Box Blue", new Vector3(3f, 0.5f, 0f), Vector3.One);
        TestCardUi.Build();
    }

    /// <summary>Eight by eight blocks of varied height on 30 m centres, with streets between them.</summary>
    public static void BuildCity(Scene scene)
    {
        const int blocks = 8;
        const float pitch = 30f;
        AddCamera(new Vector3(0f, 60f, -140f), Vector3.Zero);
        Place("Ground", Vector3.Zero, new Vector3(blocks * pitch, 0.1f, blocks * pitch));
        var city = new GameObject("City");
        for (var row = 0; row < blocks; row++)
        {
            for (var column = 0; column < blocks; column++)
            {
                var height = 6f + (((row * 7) + (column * 3)) % 5 * 6f);
                var centre = new Vector3((column - ((blocks - 1) / 2f)) * pitch, height / 2f, (row - ((blocks - 1) / 2f)) * pitch);
                var block = new GameObject($"Block {row},{column}", city.transform);
                block.transform.localPosition = centre;
                block.transform.localScale = new Vector3(20f, height, 20f);
            }
        }
    }

    private static void AddCamera(Vector3 position, Vector3 target)
    {
        var camera = new GameObject(CameraName) { tag = Tags.MainCamera };
        camera.transform.position = position;
        camera.transform.LookAt(target);
    }

    private static GameObject Place(string name, Vector3 position, Vector3 scale)
    {
        var thing = new GameObject(name);
        thing.transform.position = position;
        thing.transform.localScale = scale;
        return thing;
    }
}
