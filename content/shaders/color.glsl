float luma(vec3 rgb) {
    return dot(rgb, vec3(0.299, 0.587, 0.114));
}

vec3 greyed(vec3 rgb, float amount) {
    return mix(rgb, vec3(luma(rgb)), amount);
}
