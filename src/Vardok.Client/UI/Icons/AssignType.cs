namespace Vardok.Client;

/// <summary>Where a tank or officer is in use.</summary>
public enum AssignType
{
    None = 0,
    Attack1 = 100,
    Attack2 = 101,
    Attack3 = 102,
    Attack4 = 103,
    Defense1 = 200,
    Defense2 = 201,
    Scout = 300,
    Laboratory = 400,
    FreightTrain = 500,
}
