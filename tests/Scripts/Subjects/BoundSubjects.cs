// The test classes that have generated bindings; every other one is reached by reflection.
using Tava.Bindings;
using Tava.Tests.Scripts;

[assembly: Bound(typeof(Meter))]
[assembly: Bound(typeof(Extent))]
