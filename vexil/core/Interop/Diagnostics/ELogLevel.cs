namespace com.vexil;

/// <summary>The weight of one of the library's log lines.</summary>
public enum ELogLevel
{
    em_ll_log = 0,
    em_ll_debug = 1,
    em_ll_warning = 2,
    em_ll_error = 3,
    em_ll_count = 4,
}
