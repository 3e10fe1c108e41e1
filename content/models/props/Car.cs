using KavoGame;

namespace Kavo.Content;

/// <summary>The one car that runs: a whole saloon with the box of its body and how sharply it steers.</summary>
public static class Car
{
    /// <summary>The share of the way to a new heading that each steer turns: a car swings round over a few frames.</summary>
    private const float SteerShare = 0.2f;

    [Bundled(BundleKind.Vehicle, Vehicle.ModelName)]
    public static SceneObject Drivable()
    {
        Shape body = Vehicles.Car(seed: 3);
        SceneObject car = body.ToObject(Vehicle.ModelName);
        car.Layer = Const.LAYER_BIG_ITEM;
        BoxCollider box = car.Add(new BoxCollider { Size = body.Bounds.Size, Center = body.Bounds.Center });
        return car.Add(new VehicleConfig { rotateSpeed = SteerShare, bodyCollider = box }).Owner;
    }
}
