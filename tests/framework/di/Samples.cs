/*
 * Gives the container tests a small graph: a Garage needs two Cars, and each Car needs an engine.
 */
namespace Tarvelle.Framework.Tests;

internal interface IEngine;

internal sealed class Diesel : IEngine;

internal sealed class Electric : IEngine;

internal sealed class Car(IEngine engine)
{
    public IEngine Engine => engine;
}

internal sealed class Garage(Car first, Car second)
{
    public Car First => first;

    public Car Second => second;
}
