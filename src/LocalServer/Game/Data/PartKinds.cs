namespace LocalServer.Game.Data;

/// <summary>
/// The kinds of part a car takes, one of each. The string id starts with the word of the parts
/// shop's group the kind is listed under; gains and price are shares of the car's own figures.
/// </summary>
public static class PartKinds
{
    public const int Engine = 1;
    public const int Turbo = 2;
    public const int Intake = 3;
    public const int Exhaust = 4;
    public const int Injection = 5;
    public const int Gearbox = 6;
    public const int Clutch = 7;
    public const int Tires = 8;
    public const int Suspension = 9;
    public const int Brakes = 10;
    public const int Nitro = 11;
    public const int Body = 12;
    public const int Exclusive = 13;

    /// <summary>The light on the tachometer that tells when to shift; the race shows it only on a car that has it.</summary>
    public const int ShiftLight = 14;

    public static IReadOnlyList<PartKind> All { get; } =
    [
        new(Engine, "engine_internals", "Engine internals", 0.06f, 0.05f, 0f, 0.08f),
        new(Turbo, "engine_turbo", "Turbocharger", 0.09f, 0.12f, 0.006f, 0.12f),
        new(Intake, "injection_intake", "Air intake", 0.03f, 0.02f, 0f, 0.03f),
        new(Injection, "injection_pump", "Fuel injectors", 0.04f, 0.03f, 0f, 0.05f),
        new(Exhaust, "exhaust_system", "Exhaust system", 0.03f, 0.03f, -0.004f, 0.04f),
        new(Suspension, "suspension_kit", "Suspension", 0f, 0.01f, -0.005f, 0.04f),
        new(Tires, "suspension_tires", "Tyres", 0f, 0.02f, -0.002f, 0.03f, Breakable: true),
        new(Brakes, "suspension_brakes", "Brakes", 0f, 0f, -0.003f, 0.03f, Breakable: true),
        new(Gearbox, "transmission_gearbox", "Gearbox", 0f, 0.04f, -0.003f, 0.06f),
        new(Clutch, "transmission_clutch", "Clutch", 0f, 0.03f, -0.002f, 0.04f),
        new(Body, "weight_panels", "Lightweight body panels", 0f, 0f, -0.04f, 0.09f),
        new(Nitro, "fuelsystem_nitro", "Nitrous kit", 0.08f, 0.06f, 0.008f, 0.10f, Breakable: true),
        new(Exclusive, "exclusive_twinturbo", "Racing twin turbo", 0.12f, 0.14f, 0.01f, 0f, Exclusive: true),
        new(ShiftLight, "exclusive12", "Shift light", 0f, 0f, 0f, 0f, Exclusive: true),
    ];
}
