using Velmo.Engine;
using Velmo.Engine.Animation;

namespace Velmo.Game;

/// <summary>The player at the wheel of a car or a truck: it sets the speed and turns the wheels; the player moves.</summary>
public sealed class Player_Vehicle : Behaviour
{
    public enum VehicleType { Car = 0, Truck = 1 }

    public const string carDrive = "Car_Drive";
    public const string carIdle = "Car_Idle";

    public static Player_Vehicle? playerVehicle => World.HasCurrent ? World.Current.Registry.Get<Player_Vehicle>() : null;

    public VehicleType vehicleType;
    public Animator? anim;
    public List<Node> wheels = [];
    public float moveSpeed = 13f;
    public float rotateSpeed = 700f;

    /// <summary>Turns the body to face the way it travels. The art of a vehicle faces left.</summary>
    public bool flip;

    /// <summary>Travelling toward smaller x.</summary>
    public bool forward;

    public bool moving;

    protected override void Awake() => Register<Player_Vehicle>();

    /// <summary>Sets off toward the player's goal; a vehicle under way keeps its heading until it has stopped.</summary>
    public void VehicleMove()
    {
        if (moving) return;
        var body = Node.Get<Player>()!;
        var trans = body.trans;
        forward = body.targetPos.X < trans.Position.X;
        if (flip) trans.Face(!forward);
        body.speed = moveSpeed;
        if (vehicleType == VehicleType.Car) anim?.Play(carDrive);
        moving = true;
    }

    public void VehicleIdle()
    {
        if (vehicleType == VehicleType.Car) anim?.Play(carIdle);
        moving = false;
    }

    protected override void Update()
    {
        if (!moving) return;
        // Counter-clockwise rolls a wheel toward smaller x.
        var turn = rotateSpeed * Time.DeltaTime * (forward ? 1 : -1);
        foreach (var wheel in wheels) wheel.Rotate(turn);
    }
}
