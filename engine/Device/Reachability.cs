namespace Brix;

public enum Reachability
{
    NotReachable,
    CarrierData,
    LocalAreaNetwork,
}
