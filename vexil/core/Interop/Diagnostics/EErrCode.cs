namespace com.vexil;

/// <summary>The library's result codes.</summary>
public enum EErrCode
{
    em_ec_ok = 0,
    em_ec_notinit = -1000,
    em_ec_handle_invalid = -999,
    em_ec_err_intervalfun = -998,
    em_ec_err_intervalid = -997,
    em_ec_err_timeoutfun = -996,
    em_ec_err_timeoutid = -995,
    em_ec_err_notopenpage = -994,
    em_ec_paint_lock = -993,
    em_ec_url = -992,
    em_ec_container = -991,
    em_ec_loadpageurl = -990,
    em_ec_delegate_event = -989,
    em_ec_data_err = -988,
}
